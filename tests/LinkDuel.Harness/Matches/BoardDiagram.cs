using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Harness.Matches;

/// <summary>
/// A board as rows of words, alike on both clients: 0 is the master's colour, 1 the other player's, 2 to 4 are neutral,
/// + - | B D are the propeller, the rockets, the bomb and the disco ball, a special piece is its key, and . is empty.
/// </summary>
public static class BoardDiagram
{
    private static readonly Dictionary<int, string> Symbols = new()
    {
        [ItemIndexes.Propeller] = "+",
        [ItemIndexes.HorizontalRocket] = "-",
        [ItemIndexes.VerticalRocket] = "|",
        [ItemIndexes.Bomb] = "B",
        [ItemIndexes.DiscoBall] = "D",
    };

    public static string Of(GridManager grid) => string.Join(
        '\n',
        grid.TileList
            .Select(static tile => WordFor(tile.CurrentItem))
            .Chunk(grid.Width)
            .Select(static row => string.Join(' ', row)));

    /// <summary>Lays a diagram into the top left corner, and fills the rest so that no neighbours link.</summary>
    public static void Lay(GridManager grid, string diagram)
    {
        var rows = diagram.Split('\n', StringSplitOptions.TrimEntries)
            .Select(static row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        foreach (var tile in grid.TileList)
        {
            var (x, y) = tile.Cell;
            var word = rows.ElementAtOrDefault(y)?.ElementAtOrDefault(x);
            grid.DestroyItem(tile.CurrentItem);
            if (word != ".")
            {
                grid.SpawnItem(word is null ? Filler(x, y) : IndexOf(word), tile);
            }
        }
    }

    /// <summary>Rows of 3 4 3 4 take turns with rows of 0 1 0 1, which leaves 2 for the links of a test.</summary>
    private static int Filler(int x, int y) => (y % 2 == 0 ? 3 : 0) + (x % 2);

    private static string WordFor(GridItem? piece) =>
        piece is null ? "." : Symbols.GetValueOrDefault(piece.ItemIndex) ?? $"{piece.ItemIndex}";

    private static int IndexOf(string word) =>
        int.TryParse(word, out var index) ? index : Symbols.Single(symbol => symbol.Value == word).Key;
}
