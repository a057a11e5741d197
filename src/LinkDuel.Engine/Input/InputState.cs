using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;

namespace LinkDuel.Engine.Input;

/// <summary>Takes the player's input at any time and hands it to the game at one point of the step.</summary>
public sealed class InputState
{
    private readonly Stage stage;
    private readonly HitTester hits;
    private readonly Queue<InputEvent> queue = new();
    private readonly HashSet<long> touches = [];
    private readonly HashSet<MouseButton> heldButtons = [];
    private long primary;

    internal InputState(Stage stage)
    {
        this.stage = stage;
        hits = new HitTester(stage);
        Pointer = new Pointer(stage, hits);
    }

    public Pointer Pointer { get; }

    /// <summary>Raised with what is typed while no text field has the keyboard.</summary>
    public Signal<string> Typed { get; } = new();

    /// <summary>How many fingers are down, the held mouse counting as one.</summary>
    public int TouchCount => touches.Count;

    /// <summary>Whether the mouse's secondary button went down in this step.</summary>
    public bool WasSecondaryPressed { get; private set; }

    /// <summary>The text field that has the keyboard.</summary>
    public TextField? Focused
    {
        get => field is { IsActiveInTree: true } ? field : null;
        set;
    }

    public bool IsHeld(MouseButton button) => heldButtons.Contains(button);

    public void Post(InputEvent input) => queue.Enqueue(input);

    /// <summary>The control that a press on a screen point would reach.</summary>
    public Control? ControlAt(Vector2 point) => hits.ControlAt(point);

    internal void Dispatch()
    {
        Pointer.BeginStep();
        WasSecondaryPressed = false;

        // One press or release a step, and nothing behind a release, so that updates see each of them as it was.
        while (queue.TryPeek(out var next) && !Pointer.WasReleased && !(Pointer.WasPressed && next is PointerUp))
        {
            Handle(queue.Dequeue());
        }
    }

    private void Handle(InputEvent input)
    {
        switch (input)
        {
            case PointerDown down when touches.Add(down.Id) && !Pointer.IsHeld:
                (primary, Focused) = (down.Id, null);
                Pointer.Press(down.Position);
                break;
            case PointerMove move when !Pointer.IsHeld || move.Id == primary:
                Pointer.MoveTo(move.Position);
                break;
            case PointerUp up when touches.Remove(up.Id) && Pointer.IsHeld && up.Id == primary:
                Pointer.Release(up.Position);
                break;
            case MouseButtonChange { IsDown: true, Button: var button }:
                heldButtons.Add(button);
                WasSecondaryPressed |= button == MouseButton.Secondary;
                break;
            case MouseButtonChange released:
                heldButtons.Remove(released.Button);
                break;
            case WheelTurn wheel:
                hits.ControlAt(Pointer.Position)?.Closest<ScrollView>()?.Turn(wheel.Notches);
                break;
            case KeyPress { Key: Key.Backspace or Key.Enter } press when Focused is { } field:
                stage.Guard(field, press.Key, field.Press);
                break;
            case KeyPress press when hits.BindingOf(press.Key) is { } binding:
                stage.Guard(binding, binding.Pressed);
                break;
            case TextInput typed when Focused is { } field:
                stage.Guard(field, typed.Text, field.Type);
                break;
            case TextInput typed:
                Typed.Raise(typed.Text);
                break;
        }
    }
}
