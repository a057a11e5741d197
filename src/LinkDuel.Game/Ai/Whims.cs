using LinkDuel.Game.Board;

namespace LinkDuel.Game.Ai;

/// <summary>The bot's dice. Only one client plays the bot, so they need not agree with anyone's.</summary>
public sealed class Whims(Generator random)
{
    /// <summary>True with the given probability: never for 0, always for 1.</summary>
    public bool Chance(float probability) => probability > 0 && probability >= random.Value();

    /// <summary>Every tile, row by row, with the rows and the columns shuffled if the profile says so.</summary>
    public List<GridTile> SearchOrder(GridManager grid, IntelligenceProfile profile)
    {
        var (rows, columns) = (RandomIndices(grid.Height, profile), RandomIndices(grid.Width, profile));
        return [.. rows.SelectMany(y => columns.Select(x => grid.GetTileByGrid(x, y))).OfType<GridTile>()];
    }

    /// <summary>A tile away from the board's edge.</summary>
    public GridTile? InnerTile(GridManager grid) =>
        grid.GetTileByGrid(random.Range(1, grid.Width - 1), random.Range(1, grid.Height - 1));

    private List<int> RandomIndices(int length, IntelligenceProfile profile)
    {
        var indices = Enumerable.Range(0, length).ToList();
        if (profile.RandomSearchingOrder)
        {
            indices.LocalShuffle(random);
        }

        return indices;
    }
}
