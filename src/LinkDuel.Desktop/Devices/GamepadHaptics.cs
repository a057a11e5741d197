using LinkDuel.Engine.Haptics;
using SDL;
using static SDL.SDL3;

namespace LinkDuel.Desktop.Devices;

/// <summary>Rumbles whichever gamepad is connected, and is silent while there is none.</summary>
internal sealed unsafe class GamepadHaptics : IHaptics, IDisposable
{
    private const uint EmphasisMilliseconds = 60;

    private SDL_Gamepad* gamepad;

    public GamepadHaptics() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void PlayPreset(HapticPreset preset)
    {
        var (deep, sharp, milliseconds) = preset switch
        {
            HapticPreset.Selection => (0f, 0.35f, 35u),
            HapticPreset.Success => (0.3f, 0.7f, 180u),
            HapticPreset.Warning => (0.6f, 0.4f, 240u),
            HapticPreset.Failure => (0.9f, 0.3f, 400u),
            HapticPreset.LightImpact => (0.1f, 0.3f, 50u),
            HapticPreset.MediumImpact => (0.45f, 0.45f, 80u),
            HapticPreset.HeavyImpact => (1f, 0.6f, 140u),
            HapticPreset.RigidImpact => (0.2f, 1f, 40u),
            HapticPreset.SoftImpact => (0.35f, 0f, 140u),
            _ => throw new ArgumentOutOfRangeException(nameof(preset)),
        };
        Rumble(deep, sharp, milliseconds);
    }

    /// <summary>A gamepad has a deep and a sharp motor; the frequency shares the pulse out between them.</summary>
    public void PlayEmphasis(float amplitude, float frequency) =>
        Rumble(amplitude * (1 - frequency), amplitude * frequency, EmphasisMilliseconds);

    public void Stop() => Rumble(0, 0, 0);

    /// <summary>Takes up the first gamepad there is. To be called whenever one comes or goes.</summary>
    public void Reconnect()
    {
        Dispose();
        using var connected = SDL_GetGamepads();
        if (connected is { Count: > 0 })
        {
            gamepad = SDL_OpenGamepad(connected[0]);
        }
    }

    public void Dispose()
    {
        if (gamepad is not null)
        {
            SDL_CloseGamepad(gamepad);
            gamepad = null;
        }
    }

    private static ushort MotorSpeed(float strength) => (ushort)(Math.Clamp(strength, 0, 1) * ushort.MaxValue);

    private void Rumble(float deep, float sharp, uint milliseconds)
    {
        if (gamepad is not null)
        {
            SDL_RumbleGamepad(gamepad, MotorSpeed(deep), MotorSpeed(sharp), milliseconds);
        }
    }
}
