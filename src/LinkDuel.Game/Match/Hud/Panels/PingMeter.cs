/*
 * Draws three rising bars and a number for the connection's delay. It stays hidden until the first
 * Show, so no empty reading appears before a measurement.
 */
namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>Signal bars and the round-trip time, red when the line is slow.</summary>
internal sealed class PingMeter : Node
{
    private const int SlowMilliseconds = 100;
    private const int BarCount = 3;

    private readonly Node bars = [];
    private readonly Label time;

    public PingMeter(Side side)
    {
        Visible = false;
        Add(bars).Position = side.At(4, 0);
        for (var i = 0; i < BarCount; i++)
        {
            // Heights are 3, 5 and 7. Half the height less 3 puts the middles at -1.5, -0.5 and
            // 0.5, so the bars share a foot at -3.
            var height = 3 + (2 * i);
            bars.Add(new Box(2.2f, height, 1) { Position = new((i - 1) * 3, (height / 2f) - 3) });
        }

        time = Add(new Label("", TextStyles.Outlined(7.5f) with { Color = Palette.Mist })
        {
            Size = new(24, 0),
            Align = side.IsOpponent ? TextAlign.Right : TextAlign.Left,
            Position = side.At(23, 0),
        });
    }

    public void Show(int milliseconds)
    {
        (Visible, time.Text) = (true, $"{milliseconds}");
        // Exactly 100 still counts as fast; 101 turns the bars red.
        bars.Color = milliseconds > SlowMilliseconds ? Hue.Red.Main : Hue.Green.Main;
    }
}
