using System.Numerics;

namespace LinkDuel.Engine.Input;

/// <summary>
/// Something the player did, as the window or a test reports it. Places are in the screen's layout units.
/// </summary>
public abstract record InputEvent;

/// <param name="Id">0 for the mouse's primary button; each finger has a number of its own.</param>
public sealed record PointerDown(Vector2 Position, long Id = 0) : InputEvent;

public sealed record PointerMove(Vector2 Position, long Id = 0) : InputEvent;

public sealed record PointerUp(Vector2 Position, long Id = 0) : InputEvent;

/// <summary>A mouse button other than the primary one went down or up.</summary>
public sealed record MouseButtonChange(MouseButton Button, bool IsDown) : InputEvent;

public enum MouseButton
{
    Secondary,
    Middle,
}

/// <param name="Notches">Positive when the wheel turns away from the player.</param>
public sealed record WheelTurn(float Notches) : InputEvent;

public sealed record KeyPress(Key Key) : InputEvent;

public sealed record TextInput(string Text) : InputEvent;

/// <summary>The keys that are not text.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    F1,
    F2,
    F3,
}
