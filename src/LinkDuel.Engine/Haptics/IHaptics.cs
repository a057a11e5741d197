namespace LinkDuel.Engine.Haptics;

/// <summary>Something the player can feel, such as a gamepad's motors.</summary>
public interface IHaptics
{
    void PlayPreset(HapticPreset preset);

    /// <summary>Plays one short pulse. Both values run from 0 to 1; a higher frequency feels sharper.</summary>
    void PlayEmphasis(float amplitude, float frequency);

    void Stop();
}
