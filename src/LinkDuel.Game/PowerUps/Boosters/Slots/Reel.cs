using LinkDuel.Game.Board;

namespace LinkDuel.Game.PowerUps.Boosters.Slots;

/// <summary>
/// A reel that covers one column of the board and shows whatever its tiles hold. It makes whole turns, so it stops
/// with every picture over its own tile and can be lifted off unnoticed.
/// </summary>
internal sealed class Reel : Node
{
    private const float RowsPerSecond = 20;
    private const float WindUpTime = 0.25f;
    private const float SettleTime = 0.15f;
    private const float WindUpRows = -0.3f;
    private const float OvershootRows = 0.45f;

    private readonly IReadOnlyList<GridTile> column;
    private readonly Image[] symbols;

    /// <param name="column">From top to bottom.</param>
    public Reel(IReadOnlyList<GridTile> column)
    {
        this.column = column;
        var (top, bottom) = (column[0].ScreenPosition, column[^1].ScreenPosition);
        var pitch = (top.Y - bottom.Y) / (column.Count - 1);
        (Position, Size) = ((top + bottom) / 2, new Vector2(pitch, pitch * column.Count));
        (ClipsChildren, Alpha) = (true, 0);
        Add(new Box(pitch, Size.Y) { Fill = Palette.Ink });
        Add(new Box(pitch - 2, Size.Y, 4) { Gradient = new(Palette.Mist, Color.White, Palette.Mist) });

        // One more than there are rows: the row that leaves at the bottom is already coming in at the top.
        symbols = [.. Enumerable.Range(0, column.Count + 1).Select(_ => Add(new Image(null, pitch * 0.88f)))];
    }

    /// <summary>Starts after a delay, and comes to rest some seconds after that.</summary>
    public void Spin(float delay, float seconds)
    {
        var running = seconds - WindUpTime - SettleTime;
        var rows = MathF.Ceiling(running * RowsPerSecond / column.Count) * column.Count;
        TurnTo(0);
        this.FadeTo(1, WindUpTime / 2).After(delay);
        this.TweenValue(0, WindUpRows, WindUpTime, TurnTo, Ease.OutSine).After(delay)
            .OnComplete(() => Smear(new Vector2(0.85f, 1.2f)))
            .Then().TweenValue(WindUpRows, rows + OvershootRows, running, TurnTo)
            .OnComplete(Catch)
            .Then().TweenValue(rows + OvershootRows, rows, SettleTime, TurnTo, Ease.OutBack);
    }

    private void Catch()
    {
        this.PlaySound("slot_stop");
        Smear(Vector2.One);
    }

    private void Smear(Vector2 scale) => Array.ForEach(symbols, symbol => symbol.Scale = scale);

    private void TurnTo(float rowsTurned)
    {
        var whole = (int)MathF.Floor(rowsTurned);
        for (var i = 0; i < symbols.Length; i++)
        {
            var row = i - 1;
            var tile = column[(((row - whole) % column.Count) + column.Count) % column.Count];
            symbols[i].Picture = tile.CurrentItem?.View.Icon.Picture;
            symbols[i].Position = new Vector2(0, (Size.Y / 2) - ((row + 0.5f + rowsTurned - whole) * Size.X));
        }
    }
}
