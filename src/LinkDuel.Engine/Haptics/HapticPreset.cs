/*
 * Names the patterns that a caller can ask IHaptics.PlayPreset to play.
 */
namespace LinkDuel.Engine.Haptics;

/// <summary>The ready-made haptic patterns.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
