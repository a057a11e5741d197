using System.Numerics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using SDL;
using static SDL.SDL_EventType;

namespace LinkDuel.Desktop.Windowing;

/// <summary>Turns SDL's mouse, finger and keyboard events into the engine's, in layout units.</summary>
internal sealed class InputTranslator(Viewport viewport, GameWindow window)
{
    private bool isMouseHeld;

    /// <summary>Gives null for an event that means nothing to the game.</summary>
    public InputEvent? Translate(in SDL_Event happened) => happened.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new PointerMove(MousePoint(happened.motion.x, happened.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP => FromButton(happened.button),
        SDL_EVENT_MOUSE_WHEEL => new WheelTurn(happened.wheel.y),

        // Nothing stays lit under a mouse that has left.
        SDL_EVENT_WINDOW_MOUSE_LEAVE when !isMouseHeld => new PointerMove(Screen.CoverSize),

        SDL_EVENT_FINGER_DOWN => new PointerDown(FingerPoint(happened.tfinger), FingerId(happened.tfinger)),
        SDL_EVENT_FINGER_MOTION => new PointerMove(FingerPoint(happened.tfinger), FingerId(happened.tfinger)),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED =>
            new PointerUp(FingerPoint(happened.tfinger), FingerId(happened.tfinger)),

        SDL_EVENT_KEY_DOWN => FromKey(happened.key),
        SDL_EVENT_TEXT_INPUT => new TextInput(happened.text.GetText() ?? ""),
        _ => null,
    };

    /// <summary>SDL gives no finger the number 0, which the engine keeps for the mouse.</summary>
    private static long FingerId(SDL_TouchFingerEvent finger) => (long)finger.fingerID;

    /// <summary>Only the backspace repeats while held: a held Escape would close one popup after another.</summary>
    private static KeyPress? FromKey(SDL_KeyboardEvent pressed) => pressed.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => new(Key.Backspace),
        _ when pressed.repeat => null,
        SDL_Keycode.SDLK_ESCAPE => new(Key.Escape),
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => new(Key.Enter),
        SDL_Keycode.SDLK_F1 => new(Key.F1),
        SDL_Keycode.SDLK_F2 => new(Key.F2),
        SDL_Keycode.SDLK_F3 => new(Key.F3),
        _ => null,
    };

    private InputEvent? FromButton(SDL_MouseButtonEvent button)
    {
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
        {
            return button.Button switch
            {
                SDLButton.SDL_BUTTON_RIGHT => new MouseButtonChange(MouseButton.Secondary, button.down),
                SDLButton.SDL_BUTTON_MIDDLE => new MouseButtonChange(MouseButton.Middle, button.down),
                _ => null,
            };
        }

        isMouseHeld = button.down;
        var point = MousePoint(button.x, button.y);
        return isMouseHeld ? new PointerDown(point) : new PointerUp(point);
    }

    private Vector2 MousePoint(float x, float y) => viewport.FromPixels(new Vector2(x, y) * window.PixelDensity);

    private Vector2 FingerPoint(SDL_TouchFingerEvent finger) =>
        viewport.FromPixels(new Vector2(finger.x, finger.y) * window.PixelSize);
}
