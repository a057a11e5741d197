namespace LinkDuel.Game.Meta.Items.Previews;

/// <summary>A short scene of an item at work: a small board, and what happens on it beat by beat.</summary>
public sealed record PreviewScript : IChecked
{
    public const int Columns = 7;
    public const int Rows = 4;

    /// <summary>The pieces that a board is written in, by their first letters.</summary>
    public static IReadOnlyDictionary<char, Picture> Pieces { get; } = new SortedDictionary<char, Picture>
    {
        ['d'] = "pieces/drop",
        ['g'] = "pieces/gem",
        ['h'] = "pieces/heart",
        ['l'] = "pieces/leaf",
        ['s'] = "pieces/star",
    };

    /// <summary>A text for each row from the top, a letter for each piece.</summary>
    public required IReadOnlyList<string> Board { get; init; }

    public required IReadOnlyList<PreviewBeat> Beats { get; init; }

    public void Check(ContentReader content)
    {
        CheckBoard(content, Board);
        foreach (var beat in Beats)
        {
            beat.Check(content);
        }
    }

    internal static void CheckBoard(ContentReader content, IReadOnlyList<string> rows) => content.Check(
        rows.Count == Rows && rows.All(static row => row.Length == Columns && row.All(Pieces.ContainsKey)),
        $"a board is {Rows} rows of {Columns} of the letters {string.Concat(Pieces.Keys)}");
}
