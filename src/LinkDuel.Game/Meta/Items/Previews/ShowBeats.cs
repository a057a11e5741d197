namespace LinkDuel.Game.Meta.Items.Previews;

/// <summary>A picture pops up, travels along a path that may leave the board, and fades.</summary>
public sealed record PropBeat : PreviewBeat
{
    public required Picture Picture { get; init; }

    public required IReadOnlyList<Vector2> Path { get; init; }

    public required float Seconds { get; init; }

    /// <summary>In cells.</summary>
    public float Size { get; init; } = 1;

    /// <summary>The degrees that it is turned at the start and at the end.</summary>
    public Vector2 Turn { get; init; }

    /// <summary>Whether the pieces that it passes over burst.</summary>
    public bool Collects { get; init; }

    internal override void Check(ContentReader content) =>
        content.Check(Path.Count > 0 && Seconds > 0, "a prop needs a path and some time");

    internal override IEnumerable<Wait> Play(PreviewBoard board)
    {
        var prop = board.Overlay.Add(new Image(Picture, Size * PreviewBoard.CellSide) { Rotation = Turn.X });
        prop.Scale = new Vector2(0.5f);
        prop.ScaleTo(1, 0.15f, Ease.OutBack);
        prop.RotateTo(Turn.Y, Seconds, Collects ? Ease.Linear : Ease.InBack);
        prop.TweenValue(0, Path.Count - 1, Seconds, Place);
        Place(0);
        yield return Wait.Seconds(Seconds);
        prop.FadeTo(0, 0.15f).OnComplete(prop.Destroy);

        void Place(float along)
        {
            var leg = (int)along;
            var point = Vector2.Lerp(Path[leg], Path[Math.Min(leg + 1, Path.Count - 1)], along - leg);
            prop.Position = PreviewBoard.PlaceOf(point);
            if (Collects && Vector2.Round(point) is var cell && PreviewBoard.Holds(cell))
            {
                board.Collect(cell);
            }
        }
    }
}

/// <summary>Lightning leaps from cell to cell, and their pieces burst.</summary>
public sealed record BoltBeat : CellsBeat
{
    private const float Jag = 7;

    internal override IEnumerable<Wait> Play(PreviewBoard board)
    {
        var bolt = board.Overlay.Add(new Node());
        Line[] lines = [bolt.Add(new Line(6) { Color = Hue.Blue.Main.WithAlpha(0.7f) }), bolt.Add(new Line(2.5f))];
        foreach (var cell in Cells)
        {
            var place = PreviewBoard.PlaceOf(cell);
            var jag = board.Stage.LocalRandom.InsideUnitCircle() * Jag;
            foreach (var points in lines.Select(static line => line.Points))
            {
                points.AddRange(points is [.., var last] ? [((last + place) / 2) + jag, place] : [place]);
            }

            board.Collect(cell);
            yield return Wait.Seconds(Interval);
        }

        bolt.FadeTo(0, 0.4f).OnComplete(bolt.Destroy);
    }
}

/// <summary>The columns spin like reels, and stop from left to right on another board.</summary>
public sealed record SpinBeat : PreviewBeat
{
    private const int FirstReelRows = 16;
    private const int MoreRowsEachReel = 2;
    private const float SecondsEachRow = 0.075f;

    public required IReadOnlyList<string> Board { get; init; }

    internal override void Check(ContentReader content) => PreviewScript.CheckBoard(content, Board);

    internal override IEnumerable<Wait> Play(PreviewBoard board)
    {
        var rows = 0;
        for (var x = 0; x < PreviewScript.Columns; x++)
        {
            rows = FirstReelRows + (x * MoreRowsEachReel);
            Spin(board, x, rows);
        }

        yield return Wait.Seconds(rows * SecondsEachRow);
    }

    /// <summary>Hangs a strip of pieces above a column, with the result at its top, and pulls it down.</summary>
    private void Spin(PreviewBoard board, int x, int rows)
    {
        for (var y = PreviewScript.Rows - 1; y >= -rows; y--)
        {
            var (from, to) = (new Vector2(x, y), new Vector2(x, y + rows));
            var stays = PreviewBoard.Holds(to);
            var picture = stays ? PreviewScript.Pieces[Board[y + rows][x]] : board.RandomPiece();
            var piece = y >= 0 ? board[from] : board.Spawn(from, picture);
            piece?.MoveTo(PreviewBoard.PlaceOf(to), rows * SecondsEachRow, Ease.InOutSine);
            if (stays)
            {
                board[to] = piece;
            }
        }
    }
}
