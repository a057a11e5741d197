namespace LinkDuel.Game.Board.Filling;

/// <summary>Keeps two things off one tile: the shared random walk often gives the same tile twice in a row.</summary>
public static class VacantTiles
{
    /// <summary>
    /// The next tile of the shared random walk that is not taken. A hopeless search leaves the walk where it is, so
    /// that a client which asks once more than the other stays in step.
    /// </summary>
    public static GridTile? GetVacantRandomTile(
        this GridManager grid, IReadOnlyList<int> includeTypes, Func<GridTile, bool> isTaken)
    {
        var hasRoom = grid.Pieces.Any(
            piece => piece.CanSpawnOver && includeTypes.Contains(piece.Type) && !isTaken(piece.Tile));
        for (var draw = 0; hasRoom && draw < grid.TileList.Count; draw++)
        {
            if (grid.GetRandomTile(includeTypes) is { } tile && !isTaken(tile))
            {
                return tile;
            }
        }

        return null;
    }
}
