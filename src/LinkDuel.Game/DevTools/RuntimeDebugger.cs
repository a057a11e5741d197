using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.DevTools;

/// <summary>
/// Opens the developers' panels. The console: F1, or four fingers or all three mouse buttons held. The inspector: F2,
/// or five fingers. The network log: F3.
/// </summary>
public sealed class RuntimeDebugger : Node, IUpdatable
{
    private const float HoldTime = 1;
    private const int ConsoleFingers = 4;
    private const int InspectorFingers = 5;

    private readonly DevPanel console;
    private readonly DevPanel inspector;
    private float held;
    private bool hasToggled;

    public RuntimeDebugger(LogHistory history, RoomClient rooms)
    {
        console = AddPanel(Key.F1, new LogConsole(history));
        inspector = AddPanel(Key.F2, new Inspector());
        AddPanel(Key.F3, new NetDebugPanel(rooms));
    }

    private bool IsConsoleGestureHeld => Stage.Input is var input
        && (input.TouchCount == ConsoleFingers
            || (input.Pointer.IsHeld && input.IsHeld(MouseButton.Secondary) && input.IsHeld(MouseButton.Middle)));

    public void Update()
    {
        held = IsConsoleGestureHeld ? held + Clock.StepSeconds : 0;
        hasToggled &= !Stage.Input.Pointer.WasReleased;
        if (held >= HoldTime && !hasToggled)
        {
            hasToggled = true;
            console.Toggle();
        }

        inspector.Active |= Stage.Input.TouchCount == InspectorFingers;
    }

    private DevPanel AddPanel(Key key, DevPanel panel)
    {
        Add(new KeyBinding(key, panel.Toggle));
        return Add(panel);
    }
}
