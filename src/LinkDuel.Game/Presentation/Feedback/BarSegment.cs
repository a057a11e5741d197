namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>One pip of a segmented <see cref="ProgressBar"/>: a socket, and the bead that fills it.</summary>
public sealed class BarSegment : Node
{
    private const float PulseScale = 1.15f;

    public BarSegment(Vector2 size, Hue hue, string text)
    {
        Size = size;
        Add(new Well(size.X - 1, size.Y - 1, size.Y / 2));
        Full = Add(new Slab(size.X, size.Y, hue, size.Y / 2, lip: 0));
        Add(new Label(text, TextStyles.Outlined(size.Y * 0.7f)));
    }

    public Slab Full { get; }

    public void Pulse(float secondsEachWay)
    {
        this.CancelTweens();
        Scale = Vector2.One;
        this.ScaleTo(PulseScale, secondsEachWay, Ease.OutSine).PingPong(1);
    }
}
