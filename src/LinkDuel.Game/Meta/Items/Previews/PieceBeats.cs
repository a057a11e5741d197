/*
 * Plays the beats that change which piece lies in which cell. Each one updates the board's cell
 * table at once and lets tweens bring the pictures after it, so a later beat finds the new layout
 * even while pieces still move. The yielded waits set the pace.
 */
namespace LinkDuel.Game.Meta.Items.Previews;

/// <summary>The pieces in the cells burst.</summary>
public sealed record CollectBeat : CellsBeat
{
    internal override IEnumerable<Wait> Play(PreviewBoard board)
    {
        foreach (var cell in Cells)
        {
            board.Collect(cell);
            yield return Wait.Seconds(Interval);
        }
    }
}

/// <summary>The pieces in the cells turn into another.</summary>
public sealed record BecomeBeat : CellsBeat
{
    public required Picture Picture { get; init; }

    internal override IEnumerable<Wait> Play(PreviewBoard board)
    {
        foreach (var cell in Cells)
        {
            // Clears the old piece first: Put only overwrites the cell's entry and would leave the
            // old image on the board.
            board.Collect(cell);
            board.Put(cell, Picture).Scale = Vector2.Zero;
            board[cell]?.ScaleTo(1, 0.35f, Ease.OutBack);
            yield return Wait.Seconds(Interval);
        }

        yield return Wait.Seconds(0.4f);
    }
}

/// <summary>The pieces in the first and the last cell trade places.</summary>
public sealed record SwapBeat : CellsBeat
{
    private const float Seconds = 0.5f;

    internal override IEnumerable<Wait> Play(PreviewBoard board)
    {
        var (first, second) = (Cells[0], Cells[^1]);
        (board[first], board[second]) = (board[second], board[first]);
        // The entries are already exchanged here, so each piece moves to the cell it is now listed
        // under. An empty cell is skipped.
        board[first]?.MoveTo(PreviewBoard.PlaceOf(first), Seconds, Ease.InOutCubic);
        board[second]?.MoveTo(PreviewBoard.PlaceOf(second), Seconds, Ease.InOutCubic);
        yield return Wait.Seconds(Seconds);
    }
}

/// <summary>The pieces fall into the gaps, and new ones follow from above.</summary>
public sealed record FallBeat : PreviewBeat
{
    private const float Seconds = 0.5f;

    internal override IEnumerable<Wait> Play(PreviewBoard board)
    {
        yield return Wait.Seconds(0.3f);
        for (var x = 0; x < PreviewScript.Columns; x++)
        {
            Refill(board, x);
        }

        yield return Wait.Seconds(Seconds);
    }

    private static void Refill(PreviewBoard board, int x)
    {
        var cells = Enumerable.Range(0, PreviewScript.Rows).Select(y => new Vector2(x, y)).ToList();
        // OfType drops the empty cells, leaving the column's pieces in order from top to bottom.
        var column = cells.Select(cell => board[cell]).OfType<Image>().ToList();
        // New pieces start above the board and go in at the front. With two gaps, they spawn at
        // rows -1 and -2, and the one from -2 ends up on top.
        for (var y = -1; column.Count < cells.Count; y--)
        {
            column.Insert(0, board.Spawn(new Vector2(x, y), board.RandomPiece()));
        }

        foreach (var (cell, piece) in cells.Zip(column))
        {
            board[cell] = piece;
            piece.MoveTo(PreviewBoard.PlaceOf(cell), Seconds, Ease.OutBounce);
        }
    }
}
