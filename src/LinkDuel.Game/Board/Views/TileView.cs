/*
 * Draws a tile as a filled box with two child boxes over it, a glow that starts transparent and a
 * frame that starts hidden. The glow methods go through Relight, so a new glow replaces the
 * running one.
 */
namespace LinkDuel.Game.Board.Views;

/// <summary>A tile's picture: its base, its glow and the frame that marks it as a target.</summary>
public sealed class TileView : Box
{
    private const float Corner = 6;
    private const float FrameFade = 0.7f;

    private readonly Box glow;
    private readonly Box frame;

    public TileView(float side, Color color)
        : base(side, side, Corner)
    {
        Fill = color;
        glow = Add(new Box(side, side, Corner) { Alpha = 0 });
        frame = Add(new Box(side - 1.5f, side - 1.5f, Corner) { BorderWidth = 1.5f, Visible = false });
    }

    public bool IsFramed => frame.Visible;

    public void SetFrame(bool shown, Color color)
    {
        frame.Visible = shown;
        (frame.Fill, frame.Border) = (color.WithAlpha(color.A - FrameFade), color.WithAlpha(0.8f));
    }

    public void Glow(Color color, float delay) => this.CallAfter(delay, () =>
    {
        Relight(color).FadeTo(1, 0.3f, Ease.OutCubic).Then().FadeTo(0, 0.2f);
    });

    public void GlowLoop(Color color) => Relight(color).FadeTo(1, 0.5f).PingPong();

    /// <summary>
    /// Passes the present fill back in, so the colour holds while the glow fades.
    /// </summary>
    public void GlowLoopStop() => Relight(glow.Fill).FadeTo(0, 0.2f);

    private Box Relight(Color color)
    {
        // Without this, an endless GlowLoop would keep changing the alpha that the next fade sets.
        glow.CancelTweens();
        glow.Fill = color;
        return glow;
    }
}
