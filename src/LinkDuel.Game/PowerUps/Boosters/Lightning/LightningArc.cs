/*
 * Draws one bolt as a stretched picture over a glow, centred between its two points and turned to
 * join them. Awake starts three things at once: the fill that makes it shoot out, the fade that
 * ends in Destroy, and the crackle.
 */
namespace LinkDuel.Game.PowerUps.Boosters.Lightning;

/// <summary>Lightning between two points, which shoots out, crackles and dies away.</summary>
internal sealed class LightningArc : Node
{
    private const float Overlap = 8;
    private const float ReachTime = 0.08f;
    private const float CrackleInterval = 0.06f;

    private readonly Image arc;
    private readonly float seconds;

    public LightningArc(Vector2 from, Vector2 to, float width, float seconds)
    {
        this.seconds = seconds;
        var length = Vector2.Distance(from, to);
        Position = (from + to) / 2;

        // The picture runs from top to bottom.
        Rotation = Angles.Of(to - from) + 90;
        Add(new Image("fx/glow", width * 1.4f, length * 1.5f) { Mode = ImageMode.Stretch, Color = Hue.Blue.Main });
        // A long picture squeezed into a short gap would look crushed: at width 36, anything up to
        // 72 long takes the short one.
        var picture = length > 2 * width ? "shows/lightning" : "shows/lightning-short";
        // The fill starts at the picture's top, which the rotation puts at the starting point.
        // Overlap adds 4 beyond each end.
        arc = Add(new Image(picture, width, length + Overlap)
        {
            Mode = ImageMode.Stretch,
            FillOrigin = FillOrigin.Top,
            FillAmount = 0,
        });
    }

    protected override void Awake()
    {
        arc.TweenValue(0, 1, ReachTime, reach => arc.FillAmount = reach);
        this.FadeTo(0, seconds, Ease.InCubic).OnComplete(Destroy);
        this.Run(Crackle());
    }

    private IEnumerable<Wait> Crackle()
    {
        // The loop has no exit of its own; the arc lasts only until its fade destroys it.
        while (true)
        {
            yield return Wait.Seconds(CrackleInterval);
            // Mirrors the picture across its width, so the ends stay in place.
            arc.Scale *= new Vector2(-1, 1);
        }
    }
}
