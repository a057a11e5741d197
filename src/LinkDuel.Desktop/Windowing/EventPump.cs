/*
 * Drains SDL's event queue and sorts each event to its receiver. GameLoop calls Pump once per
 * turn, before it takes the due steps, so input posted here is waiting when they run. Window
 * events become stage signals, gamepad changes go to the haptics, and the rest is offered to the
 * translator.
 */
using LinkDuel.Desktop.Devices;
using LinkDuel.Engine;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace LinkDuel.Desktop.Windowing;

/// <summary>Hands what happens to the window on to the game.</summary>
internal sealed unsafe class EventPump(Stage stage, GameWindow window, GamepadHaptics gamepad)
{
    private readonly InputTranslator translator = new(stage.Viewport, window);
    private bool isPaused;

    /// <summary>
    /// Once true it stays true. GameLoop tests it only at the top of a turn, so the current turn
    /// still finishes.
    /// </summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Takes every event that is waiting.</summary>
    public void Pump()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            Handle(happened);
        }
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsQuitRequested = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                stage.FocusChanged.Raise(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(happened.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_GAMEPAD_ADDED or SDL_EVENT_GAMEPAD_REMOVED:
                // GamepadHaptics opens no gamepad until this call, and reopens the first one
                // listed after each change.
                gamepad.Reconnect();
                break;
            default:
                if (translator.Translate(happened) is { } input)
                {
                    stage.Input.Post(input);
                }

                break;
        }
    }

    private void SetPaused(bool paused)
    {
        // Raises only on a change: maximising a window that was not minimised raises nothing,
        // while minimising and restoring raises true, then false.
        if (paused != isPaused)
        {
            isPaused = paused;
            stage.PauseChanged.Raise(paused);
        }
    }
}
