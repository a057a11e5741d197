using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.PowerUps.Perks.Views;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>The data of a <see cref="PerkSwap"/>: the colours of its two portals.</summary>
public sealed record SwapTemplate : PerkTemplate
{
    public required Color FirstPortal { get; init; }

    public required Color SecondPortal { get; init; }

    public override Perk Create(MatchContext match, NetworkPlayer owner) => new PerkSwap(match, owner, this);
}

/// <summary>Makes two pieces trade places. The first tap chooses one, and a second tap on it takes that back.</summary>
public sealed class PerkSwap(MatchContext match, NetworkPlayer owner, SwapTemplate template)
    : Perk(match, owner, template)
{
    private const float TradeSeconds = 0.2f;

    private (GridTile Tile, Portal Portal)? chosen;

    public override void Deactivate()
    {
        Unchoose();
        base.Deactivate();
    }

    protected override void Aim(GridTile tile)
    {
        if (chosen is not var (first, firstPortal))
        {
            chosen = (tile, Add(new Portal(tile, template.FirstPortal)));
        }
        else if (first == tile)
        {
            Unchoose();
        }
        else if (first.CurrentItem is { } firstPiece && tile.CurrentItem is { } secondPiece)
        {
            chosen = null;
            firstPortal.TradeWith(Add(new Portal(tile, template.SecondPortal)));
            first.Place(secondPiece);
            tile.Place(firstPiece);
            Complete();
            Match.Controller.ExecuteTimeOut = TradeSeconds;
        }
        else
        {
            // The chosen piece has gone meanwhile, as when its player fired a booster between the two taps.
            Unchoose();
            Aim(tile);
        }
    }

    private void Unchoose()
    {
        chosen?.Portal.Cancel();
        chosen = null;
    }
}
