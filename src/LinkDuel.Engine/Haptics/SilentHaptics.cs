namespace LinkDuel.Engine.Haptics;

/// <summary>Haptics for a game that has nothing to shake.</summary>
public sealed class SilentHaptics : IHaptics
{
    public void PlayPreset(HapticPreset preset)
    {
    }

    public void PlayEmphasis(float amplitude, float frequency)
    {
    }

    public void Stop()
    {
    }
}
