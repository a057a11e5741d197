using LinkDuel.Game.Match.Rules;

namespace LinkDuel.Game.Board.Links;

/// <summary>Which power-up a long link leaves behind.</summary>
internal static class SpecialLinks
{
    public const int None = -1;

    private static readonly int[] Rewards =
        [ItemIndexes.Propeller, ItemIndexes.HorizontalRocket, ItemIndexes.Bomb, ItemIndexes.DiscoBall];

    /// <summary>The entry with the longest size that a link reaches, the first of equals.</summary>
    public static int IndexFor(int linkSize, ScriptableDebugSettings rules)
    {
        ReadOnlySpan<int> sizes = [rules.PropellerAtLink, rules.RocketAtLink, rules.BombAtLink, rules.DiscoAtLink];
        var (best, bestSize) = (None, 0);
        for (var i = 0; i < sizes.Length; i++)
        {
            if (sizes[i] <= linkSize && sizes[i] > bestSize)
            {
                (best, bestSize) = (i, sizes[i]);
            }
        }

        return best;
    }

    /// <summary>The item index of an entry's power-up, turned by the link's last step.</summary>
    public static int? RewardOf(int index, Cell lastStep, BoardContent content) =>
        index == None ? null : content.TemplateOf(Rewards[index])?.GetOtherOrientation(lastStep) ?? Rewards[index];
}
