using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Tutorial.Views;

/// <summary>The hand that shows what to tap or where to drag. The node's position is the tip of its finger.</summary>
public sealed class PointingFinger : Node
{
    private const float Side = 42;
    private const float SecondsPerCell = 0.3f;
    private const float LiftedScale = 1.2f;
    private const float FromBelow = 24;
    private const float FromTheSide = 100;

    /// <summary>How long a tap keeps the finger away.</summary>
    private const float AwaySeconds = 2;

    /// <summary>The tip rests a little off the middle, so that what it points at can still be seen.</summary>
    private static readonly Vector2 Aside = new(4, -4);

    private readonly Image ripple = new("fx/ring", 34) { Color = Palette.Cream };
    private readonly Node hand = [];
    private Action? showAgain;

    public PointingFinger()
    {
        (Active, DrawOrder) = (false, Layers.Tutorial + 20);
        Add(ripple);
        Add(hand).Add(new Image(Icons.Finger, Side) { Position = new Vector2(0.1f, -0.48f) * Side });
    }

    /// <summary>The one thing to tap, or all that a drag passes; empty while the finger is hidden.</summary>
    public IReadOnlyList<Node> Route { get; private set; } = [];

    public void TapOn(Node target) => Play([target], PlayTapAnimation(target), () => TapOn(target));

    /// <summary>For a button above the timer, whose words the hand would cover from below.</summary>
    public void TapOnFromTheSide(Node target)
    {
        Play([target], PlayTapAnimation(target), () => TapOnFromTheSide(target));
        (hand.Rotation, Position) = (FromTheSide, Position + Aside with { Y = 0 });
    }

    public void DragOver(IReadOnlyList<Node> route) => Play(route, PlayLinkingAnimation(route), () => DragOver(route));

    public void Hide() => Play([], [], null);

    /// <summary>Hides the finger, and shows it again after a while unless it has been told otherwise meanwhile.</summary>
    public void TapAway()
    {
        if (showAgain is { } again)
        {
            Hide();
            this.Run(ShowAgainLater(again));
        }
    }

    private IEnumerable<Wait> ShowAgainLater(Action again)
    {
        yield return Wait.Seconds(AwaySeconds);
        again();
    }

    private void Play(IReadOnlyList<Node> route, IEnumerable<Wait> animation, Action? again)
    {
        showAgain = again;
        this.StopSequences();
        foreach (var part in (Node[])[this, hand, ripple])
        {
            part.CancelTweens();
        }

        (Route, Active, Alpha, ripple.Alpha, hand.Rotation) = (route, route.Count > 0, 1, 0, FromBelow);
        this.Run(animation);
    }

    private IEnumerable<Wait> PlayTapAnimation(Node target)
    {
        Position = target.ScreenPosition + Aside;

        // The execute button comes only when the player lets go.
        hand.Scale = Vector2.Zero;
        yield return Wait.Until(() => target.IsActiveInTree);
        while (true)
        {
            hand.ScaleTo(LiftedScale, 0.35f, Ease.OutSine);
            yield return Wait.Seconds(0.45f);
            yield return Wait.For(Press());
        }
    }

    private IEnumerable<Wait> PlayLinkingAnimation(IReadOnlyList<Node> route)
    {
        while (true)
        {
            (Position, Alpha, hand.Scale) = (route[0].ScreenPosition + Aside, 0, new Vector2(LiftedScale));
            this.FadeTo(1, 0.15f);
            yield return Wait.For(Press());
            foreach (var stop in route.Skip(1))
            {
                this.MoveTo(stop.ScreenPosition + Aside, SecondsPerCell);
                yield return Wait.Seconds(SecondsPerCell);
            }

            hand.ScaleTo(LiftedScale, 0.3f, Ease.OutSine);
            this.FadeTo(0, 0.3f, Ease.InQuad);
            yield return Wait.Seconds(SecondsPerCell * route.Count);
        }
    }

    private IEnumerable<Wait> Press()
    {
        hand.ScaleTo(1, 0.14f, Ease.InQuad);
        yield return Wait.Seconds(0.14f);
        ripple.Alpha = 1;
        ripple.PopIn();
        ripple.FadeTo(0, 0.3f, Ease.InQuad);
        yield return Wait.Seconds(0.3f);
    }
}
