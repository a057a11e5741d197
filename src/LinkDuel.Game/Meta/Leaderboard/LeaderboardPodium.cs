/*
 * Builds three steps anew on each Show and fills them from the first three standings it is given.
 * A place is an index into Steps and into that list alike, so the caller must pass the best player
 * first. A step without a standing gets a question mark, which is how the podium looks until data
 * comes.
 */
using System.Globalization;

namespace LinkDuel.Game.Meta.Leaderboard;

/// <summary>The three best players, each on a step that stands on this node's position.</summary>
public sealed class LeaderboardPodium : Node
{
    private const float StepWidth = 90;
    private const int LettersInALine = 16;

    private static readonly (float X, float Height, Picture Medal)[] Steps =
        [(0, 78, Icons.MedalGold), (-93, 66, Icons.MedalSilver), (93, 60, Icons.MedalBronze)];

    public LeaderboardPodium() => Show([]);

    public void Show(IReadOnlyList<Standing> top)
    {
        DestroyChildren();
        Add(new Image("fx/rays", 230) { Position = new(0, 80), Alpha = 0.2f });
        foreach (var (position, (x, height, medal)) in Steps.Index())
        {
            var step = Add(new Slab(StepWidth, height, Ranks.HueOf(position), 12) { Position = new(x, height / 2) });
            // Measured from the middle of the step, so the medal's centre lies 11 above the top
            // edge: 39 + 11 = 50 for gold.
            step.Add(new Image(medal, position == 0 ? 46 : 38) { Position = new(0, (height / 2) + 11) });
            if (top.ElementAtOrDefault(position) is { } standing)
            {
                var style = TextStyles.Outlined(10.5f) with { Color = standing.IsMine ? Hue.Blue.Light : Color.White };
                step.Add(new Label(Fold(standing.Name), style) { Size = new(StepWidth - 8, 26), Position = new(0, 7) });
                var plate = step.Add(new Well(62, 16, 8) { Position = new(0, 16 - (height / 2)) });
                plate.Add(new TrophyCount(standing.Trophies, 9));
            }
            else
            {
                step.Add(new Image(Icons.Question, 28) { Alpha = 0.45f });
            }
        }
    }

    /// <summary>
    /// Counts text elements and not chars, so an emoji made of several chars is one letter. A name
    /// of 16 stays as it is, one of 17 is folded.
    /// </summary>
    private static string Fold(string name) =>
        new StringInfo(name).LengthInTextElements > LettersInALine ? PlayerNames.Fold(name) : name;
}
