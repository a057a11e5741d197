using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Filling;

/// <summary>
/// Lets the pieces fall into the gaps, has those refilled, and reports when the board is at rest again.
/// </summary>
internal sealed class BoardCollapse(MatchContext match, BoardFiller filler) : Node
{
    private const float LandingSeconds = 1;

    private Routine? pendingRefill;
    private Routine? pendingRest;

    private GridManager Grid => match.Grid;

    public void Collapse()
    {
        FinishRefill();
        for (var i = Grid.TileList.Count - 1; i >= 0; i--)
        {
            if (Grid.TileList[i] is { CurrentItem: null } gap && FirstToFallInto(gap) is { } piece)
            {
                Drop(piece, gap);
            }
        }

        if (Grid.RefillGridAfter == GridManager.RefillAfterCollapse)
        {
            RefillSoon();
        }
        else
        {
            RestAfterLanding();
        }
    }

    public void RefillSoon() => pendingRefill = this.CallAfter(Grid.RefillDelay, Refill);

    public void Refill()
    {
        pendingRefill?.Stop();
        pendingRefill = null;
        if (filler.Refill())
        {
            this.CallAfter(Grid.ItemDropDelay + Grid.ItemDropTime, () => this.PlaySound("piece_land"));
            var lastLanding = (Grid.ItemDropDelay * Grid.Height) + (Grid.ItemDropTime * 2);
            this.CallAfter(lastLanding, () => this.PlaySound("piece_spawn"));
        }

        if (match.Rooms.IsMasterClient)
        {
            match.Director.SyncGame();
        }

        RestAfterLanding();
    }

    /// <summary>
    /// Makes a refill that is due in a moment now, before something else changes the board or its seed.
    /// </summary>
    public void FinishRefill()
    {
        if (pendingRefill is not null)
        {
            Refill();
        }
    }

    /// <summary>
    /// From here on the rules treat every piece as landed, however far its fall has come on this screen.
    /// </summary>
    public void Settle()
    {
        FinishRefill();
        foreach (var piece in Grid.Pieces)
        {
            piece.IsSpawning = false;
        }
    }

    /// <summary>A new collapse is on its way, so the last one must not report the board at rest.</summary>
    public void CancelRest() => pendingRest?.Stop();

    private static GridItem? FirstToFallInto(GridTile gap)
    {
        var tile = gap.ConnectUp;
        while (tile is not (null or { CurrentItem.Template.CanCollapse: true }))
        {
            tile = tile.ConnectUp;
        }

        return tile?.CurrentItem;
    }

    private void Drop(GridItem piece, GridTile gap)
    {
        var (source, shownAt) = (piece.Tile, piece.Position);
        source.SetCurrentItem(null);
        gap.Place(piece);
        piece.Position = shownAt + ((source.Cell - gap.Cell).ToScreenAxes() * (Grid.CellSize + GridManager.Gap));
        piece.FallToTile(Grid.ItemDropDelay * (Grid.Width - source.Cell.Y), Grid.ItemDropTime);
    }

    private void RestAfterLanding()
    {
        CancelRest();
        pendingRest = this.CallAfter(LandingSeconds, () =>
        {
            Settle();
            if (!match.Controller.IsExecuting)
            {
                match.Sync.SetLocalPlayerInIdlePhase();
            }
        });
    }
}
