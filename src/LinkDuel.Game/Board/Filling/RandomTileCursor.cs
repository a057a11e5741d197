namespace LinkDuel.Game.Board.Filling;

/// <summary>
/// A wrapping walk over the shuffled tiles, which serves every shared random choice of a cell. It moves on with each
/// question, so every client must ask in the same order.
/// </summary>
public sealed class RandomTileCursor
{
    private const int MostProbes = 64;

    private List<GridTile> order = [];

    /// <summary>How far the walk has come.</summary>
    public int Index { get; set; }

    /// <summary>The seed that the tiles were shuffled with.</summary>
    public int Seed { get; private set; }

    public void Shuffle(IEnumerable<GridTile> tiles, Generator shared, int seed)
    {
        (order, Seed) = ([.. tiles], seed);
        order.NetworkedShuffle(shared, seed);
    }

    internal GridTile? Next(IReadOnlyList<int>? includeTypes, Cell mainTile, float distance)
    {
        var tile = order[Index];
        Advance();
        for (var probe = 0; probe < MostProbes; probe++)
        {
            if (tile.CurrentItem is { CanSpawnOver: true } piece
                && (includeTypes?.Contains(piece.Type) ?? true)
                && (distance < 0 || tile.Cell.DistanceTo(mainTile) <= distance))
            {
                return tile;
            }

            Advance();
            tile = order[Index];
        }

        return null;
    }

    private void Advance() => Index = (Index + 1) % order.Count;
}
