using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.PowerUps.Perks.Views;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>The data of a <see cref="PerkMiniStar"/>.</summary>
public sealed record MiniStarTemplate : PerkTemplate
{
    /// <summary>The item index of the piece that is left on the board.</summary>
    public required int SpawnTemplate { get; init; }

    public override IEnumerable<int> ItemsNamed() => [SpawnTemplate];

    public override Perk Create(MatchContext match, NetworkPlayer owner) => new PerkMiniStar(match, owner, this);
}

/// <summary>Collects one piece and leaves a star in its place, which links with any colour.</summary>
public sealed class PerkMiniStar(MatchContext match, NetworkPlayer owner, MiniStarTemplate template)
    : Perk(match, owner, template)
{
    protected override void Aim(GridTile tile)
    {
        if (tile.CurrentItem is not { Hitpoints: >= 0 } piece)
        {
            Reject(tile);
            return;
        }

        Complete();
        Add(new Starlight(tile));
        Match.Grid.CollectItem(piece);

        // Replaces rather than spawns, since a piece with hit points to spare is still there.
        Match.Grid.ReplaceItemByGridItem(template.SpawnTemplate, tile);
    }
}
