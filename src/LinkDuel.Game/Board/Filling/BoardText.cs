using System.Globalization;

namespace LinkDuel.Game.Board.Filling;

/// <summary>
/// A board written as "0,2,,-4,": each tile's item index, or nothing for an empty tile, followed by a comma. It reads
/// the same on every client.
/// </summary>
public static class BoardText
{
    public static string Write(GridManager grid) => string.Concat(grid.TileList.Select(
        static tile => string.Create(CultureInfo.InvariantCulture, $"{tile.CurrentItem?.ItemIndex},")));

    /// <summary>
    /// Replaces the board's pieces. An entry that is missing or names no piece leaves its tile empty.
    /// </summary>
    public static void Restore(GridManager grid, string text)
    {
        var entries = text.Split(',');
        foreach (var (i, tile) in grid.TileList.Index())
        {
            grid.DestroyItem(tile.CurrentItem);
            if (int.TryParse(entries.ElementAtOrDefault(i), CultureInfo.InvariantCulture, out var itemIndex)
                && grid.CanSpawn(itemIndex))
            {
                grid.SpawnItem(itemIndex, tile);
            }
        }
    }
}
