namespace LinkDuel.Game.Board.Filling;

/// <summary>Spreads things over the board.</summary>
public static class SpacedTiles
{
    private const int MostRedraws = 60;

    /// <summary>
    /// A tile of the shared random walk that keeps a distance from earlier ones; failing that, the last one tried.
    /// </summary>
    public static GridTile? GetSpacedRandomTile(
        this GridManager grid, IReadOnlyList<int> includeTypes, IReadOnlyList<GridTile> earlier, float distance)
    {
        var tile = grid.GetRandomTile(includeTypes);
        for (var redraw = 0; redraw < MostRedraws && tile is not null && IsCrowded(tile); redraw++)
        {
            tile = grid.GetRandomTile(includeTypes);
        }

        return tile;

        bool IsCrowded(GridTile candidate) => earlier.Any(other => other.Cell.DistanceTo(candidate.Cell) < distance);
    }
}
