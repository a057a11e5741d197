using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers.Encore;

/// <summary>
/// What the spotlights of the current link have painted, and what lay there before. Paint goes on and comes off at
/// once, because a watching client may get several steps of a link, and its execution, in one go.
/// </summary>
internal sealed class Repaints(MatchContext match, IReadOnlyList<int> paintableTypes)
{
    private readonly List<Coat> coats = [];

    public bool Includes(GridTile encoreTile) => coats.Exists(coat => coat.EncoreTile == encoreTile);

    /// <returns>The new pieces.</returns>
    public List<GridItem> PaintAround(GridTile encoreTile, IReadOnlyList<Cell> pattern)
    {
        var coat = new Coat(encoreTile, []);
        coats.Add(coat);
        if (encoreTile.CurrentItem is not { ItemIndex: var color } || !ItemIndexes.IsColor(color))
        {
            return [];
        }

        List<GridItem> painted = [];
        foreach (var tile in pattern.Select(step => match.Grid.GetNearestTile(encoreTile.Cell + step)))
        {
            if (tile.CurrentItem is { ItemIndex: var before }
                && before != color
                && paintableTypes.Contains(before)
                && !match.Controller.TileLink.Contains(tile))
            {
                coat.Before.Add((tile, before));
                painted.Add(match.Grid.ReplaceItemByGridItem(color, tile));
            }
        }

        return painted;
    }

    /// <summary>Takes off the paint of spotlights that have left the link, and first any laid over it.</summary>
    public void UndoThoseOutside(IReadOnlyList<GridTile> link)
    {
        while (coats.Exists(coat => !link.Contains(coat.EncoreTile)))
        {
            RestoreNeighbors(coats[^1]);
            coats.RemoveAt(coats.Count - 1);
        }
    }

    /// <summary>Makes all paint permanent.</summary>
    public void Keep() => coats.Clear();

    private void RestoreNeighbors(Coat coat)
    {
        foreach (var (tile, itemIndex) in coat.Before)
        {
            match.Grid.ReplaceItemByGridItem(itemIndex, tile).PlayAnimation(PieceStates.LinkRemove);
        }
    }

    /// <summary>The work of one spotlight.</summary>
    private sealed record Coat(GridTile EncoreTile, List<(GridTile Tile, int ItemIndex)> Before);
}
