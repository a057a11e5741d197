using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;

namespace LinkDuel.Engine.Input;

/// <summary>The mouse or the first finger: its state in this step, and its way to the controls.</summary>
public sealed class Pointer
{
    /// <summary>
    /// A held pointer moves in hops this long at most, so a fast drag visits all that lies on its path.
    /// </summary>
    private const float LongestHop = 5;
    private const float ScrollThreshold = 6;

    private readonly Stage stage;
    private readonly HitTester hits;
    private Control? pressed;
    private Vector2 pressedAt;

    internal Pointer(Stage stage, HitTester hits) => (this.stage, this.hits) = (stage, hits);

    /// <summary>In the screen's layout units; it may lie outside the window during a drag.</summary>
    public Vector2 Position { get; private set; } = Screen.CoverSize;

    public bool IsHeld { get; private set; }

    /// <summary>Whether the pointer went down in this step.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>Whether the pointer went up in this step.</summary>
    public bool WasReleased { get; private set; }

    public Control? Hovered
    {
        get => field.OrNull();
        private set;
    }

    internal void BeginStep() => WasPressed = WasReleased = false;

    internal void Press(Vector2 point)
    {
        HopTo(point);
        (IsHeld, WasPressed, pressed, pressedAt) = (true, true, Hovered, point);
        Tell(pressed, control => control.OnPress(point));
    }

    internal void MoveTo(Vector2 point)
    {
        var from = Position;
        var hops = IsHeld ? Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, point) / LongestHop)) : 1;
        for (var hop = 1; hop <= hops; hop++)
        {
            HopTo(Vector2.Lerp(from, point, (float)hop / hops));
        }

        if (MathF.Abs(point.Y - pressedAt.Y) > ScrollThreshold && pressed?.Closest<ScrollView>() is { } view
            && view != pressed)
        {
            Tell(pressed, static control => control.OnRelease(false));
            Tell(pressed = view, control => control.OnPress(point));
        }

        Tell(pressed, control => control.OnDrag(point));
    }

    internal void Release(Vector2 point)
    {
        MoveTo(point);
        var released = pressed;
        (IsHeld, WasReleased, pressed) = (false, true, null);
        Tell(released, control => control.OnRelease(control == Hovered));
    }

    private void HopTo(Vector2 point)
    {
        Position = point;
        var left = Hovered;
        Hovered = hits.ControlAt(point);
        if (Hovered != left)
        {
            Tell(left, static control => control.OnPointerExit());
            Tell(Hovered, static control => control.OnPointerEnter());
        }
    }

    private void Tell(Control? control, Action<Control> news)
    {
        if (control is { IsDestroyed: false })
        {
            stage.Guard(control, control, news);
        }
    }
}
