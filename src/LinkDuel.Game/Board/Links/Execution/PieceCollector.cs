/*
 * Turns one hit on a cell into its outcome. CollectAt lights up the tile, runs the piece's own
 * action and then either wears the piece down in Withstand or takes it away in Collect. Collect
 * empties the tile at once and leaves the rest to the Burst coroutine, which waits for the piece's
 * moment, pops it and lets Pay book what it earns. The link, the pace and the end tile are read
 * from the controller.
 */
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Match;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Board.Links.Execution;

/// <summary>What a hit does to a piece, whether it comes from a link, a blast or a perk.</summary>
internal sealed class PieceCollector(MatchContext match, PlayerController controller)
{
    /// <summary>The seconds before a piece's points begin to count up the score.</summary>
    private const float BonusDelay = 0.5f;
    private const float BoosterCharge = 1;

    private static readonly Color HitGlow = Color.White.WithAlpha(0.6f);

    private Link Link => controller.Link;

    public void CollectAt(Cell cell, float delay)
    {
        if (match.Grid.GetTileByGrid(cell) is not { } tile)
        {
            return;
        }

        // Done before the piece is looked at, so an empty tile that is hit glows as well.
        tile.ClickSize = 1;
        tile.Glow(HitGlow, delay);
        if (tile.CurrentItem is not { IsSpawning: false, IsMoving: false } piece)
        {
            return;
        }

        if (piece.ItemAction is { } action && (!action.MustBeInLink || Link.Tiles.Contains(tile)))
        {
            action.LinkExecuteActions(piece, delay);
        }

        // The action may have taken its piece off the tile.
        if (tile.CurrentItem != piece)
        {
            return;
        }

        // With 0 or 1 hit points left, this hit collects the piece. One that starts with 3 drops
        // to 2, then to 1, and goes on the third hit; a negative count is not lowered, so that
        // piece stays.
        if (piece.Hitpoints is < 0 or > 1)
        {
            Withstand(piece, delay);
        }
        else
        {
            Collect(piece, tile, delay);
        }
    }

    private static void Withstand(GridItem piece, float delay)
    {
        piece.Hitpoints -= piece.Hitpoints > 1 ? 1 : 0;
        if (!piece.IsMoving)
        {
            piece.DrawOrder = GridItem.SortOrderDefault;
            piece.PlayAnimationDelayed(PieceStates.Hit, delay);
        }
    }

    private void Collect(GridItem piece, GridTile tile, float delay)
    {
        // Emptied now rather than after the delay, so that another hit on this cell does not
        // collect the same piece again.
        tile.SetCurrentItem(null);
        match.Grid.RemoveFromDespawnList(piece);
        // Settled while the link still lists its power-ups, for PowerUpMerge clears that list. A
        // merging piece skips its own effect below, since the combo takes its place.
        piece.IsMerging = Link.IsMerge && Link.PowerUps.Contains(piece);

        var flight = new PieceFlight(match, piece, controller.Pace);
        flight.Lift(delay);
        var target = Link.FreePowerUp == piece ? controller.Execution.EndTile ?? tile : tile;
        if (target != tile)
        {
            flight.Travel(target, delay);
        }

        if (!piece.IsMerging && piece.Template.Effect is { } effect)
        {
            match.Effects.Execute(effect, new ExecuteData(target, delay, Piece: piece));
        }

        piece.Run(Burst(piece, flight, delay));
    }

    private IEnumerable<Wait> Burst(GridItem piece, PieceFlight flight, float delay)
    {
        // Released by either way out of the coroutine, the early break included.
        using var hold = match.Effects.Hold(piece);
        yield return Wait.Seconds(delay + controller.Pace.SwellTime);
        match.Director.Mixer?.CollectSpecialActions(piece);
        flight.Pop(delay);
        // A piece that is merging or already being cleared still pops, but earns nothing here.
        if (piece.IsClearing || piece.IsMerging)
        {
            yield break;
        }

        piece.IsClearing = true;
        var isCharge = match.Director.CurrentPlayer?.Booster is { IsActive: false } booster
            && piece.Type == booster.ItemType;
        Pay(piece, isCharge);
        flight.FlyToScore(isCharge);
    }

    /// <summary>
    /// Only the client that owns the player on turn sends these calls, and it sends them to all, so
    /// each client books the points once. For an absent opponent the bonus is changed locally
    /// instead, without any booster charge.
    /// </summary>
    private void Pay(GridItem piece, bool isCharge)
    {
        if (match.Director is { IsOpponentAway: true, CurrentPlayer: { IsMine: false } absent })
        {
            // Its own client can no longer report what its last move earns.
            absent.ChangeBonus(piece.Bonus * absent.BonusMultiplier, BonusDelay);
        }

        if (match.Director.CurrentPlayer is not { IsMine: true } player)
        {
            return;
        }

        player.View.Call(Constants.Rpc.ChangeBonus, RpcTarget.All, piece.Bonus * player.BonusMultiplier, BonusDelay);
        if (isCharge)
        {
            if (!player.Booster.IsReady)
            {
                player.Booster.Bounce();
            }

            player.View.Call(Constants.Rpc.ChangeBoosterProgress, RpcTarget.All, BoosterCharge);
            player.View.Call(Constants.Rpc.GetBoosterProgress, RpcTarget.All);
        }
    }
}
