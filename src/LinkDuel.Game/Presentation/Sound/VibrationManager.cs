using LinkDuel.Engine.Haptics;

namespace LinkDuel.Game.Presentation.Sound;

/// <summary>
/// Plays haptics as the player's switch allows. After each one it re-arms for a moment and drops whatever is asked
/// meanwhile, so that haptics never pile up.
/// </summary>
public sealed class VibrationManager(IHaptics haptics) : Node, IUpdatable
{
    private const float SequenceFrequency = 0.9f;
    private const float HeavyIntensity = 1;
    private const float MediumIntensity = 0.5f;

    private float invokeDelay = 0.1f;
    private bool isHapticOn;
    private bool isContinuousHapticOn;
    private float continuousIntensity;

    /// <summary>Haptics play only while this is set.</summary>
    public bool IsSettingsOn { get; set; } = true;

    private bool IsArmed => IsSettingsOn && !isHapticOn;

    public void SelectionHaptic() => Play(HapticPreset.Selection);

    public void SuccessHaptic() => Play(HapticPreset.Success);

    public void WarningHaptic() => Play(HapticPreset.Warning);

    public void FailureHaptic() => Play(HapticPreset.Failure);

    /// <param name="delay">Anything but 0 becomes the re-arm time, from this haptic on.</param>
    public void LightImpactHaptic(float delay = 0)
    {
        if (IsArmed && delay != 0)
        {
            invokeDelay = delay;
        }

        Play(HapticPreset.LightImpact);
    }

    public void MediumImpactHaptic() => Play(HapticPreset.MediumImpact);

    public void HeavyImpactHaptic() => Play(HapticPreset.HeavyImpact);

    public void RigidImpactHaptic() => Play(HapticPreset.RigidImpact);

    public void SoftImpactHaptic() => Play(HapticPreset.SoftImpact);

    public void EmphasisHaptic(float amplitude, float frequency)
    {
        if (TryUseArm())
        {
            haptics.PlayEmphasis(amplitude, frequency);
        }
    }

    /// <summary>Plays a row of pulses whose amplitude changes from each to the next.</summary>
    public void SequenceHaptic(float startValue, float changeValue, float changeDelay, int repeatCount)
    {
        if (IsArmed)
        {
            this.Run(Pulses(startValue, changeValue, changeDelay, repeatCount));
        }
    }

    /// <summary>The dying rumble that goes with a shaking picture.</summary>
    public void ShakeHaptic() =>
        SequenceHaptic(startValue: 0.6f, changeValue: -0.1f, changeDelay: 0.2f, repeatCount: 6);

    public void ResetHaptic() => isHapticOn = false;

    public void StopHaptic()
    {
        if (IsArmed)
        {
            haptics.Stop();
        }
    }

    /// <summary>Repeats an impact every <paramref name="delay"/> seconds, which also becomes the re-arm time.</summary>
    public void StartContinuousHaptic(float delay)
    {
        if (!isContinuousHapticOn)
        {
            isContinuousHapticOn = true;
            invokeDelay = delay;
        }
    }

    public void UpdateContinuousHaptic(float intensity)
    {
        if (isContinuousHapticOn)
        {
            continuousIntensity = intensity;
        }
    }

    public void StopContinuousHaptic() => isContinuousHapticOn = false;

    public void Update()
    {
        if (isContinuousHapticOn)
        {
            Play(continuousIntensity switch
            {
                >= HeavyIntensity => HapticPreset.HeavyImpact,
                > MediumIntensity => HapticPreset.MediumImpact,
                _ => HapticPreset.LightImpact,
            });
        }
    }

    protected override void Awake() => Stage.Nodes.Claim(this);

    private IEnumerable<Wait> Pulses(float amplitude, float change, float delay, int count)
    {
        for (var pulse = 0; pulse < count; pulse++)
        {
            EmphasisHaptic(amplitude + pulse * change, SequenceFrequency);
            yield return Wait.Seconds(delay);
        }
    }

    private void Play(HapticPreset preset)
    {
        if (TryUseArm())
        {
            haptics.PlayPreset(preset);
        }
    }

    private bool TryUseArm()
    {
        if (!IsArmed)
        {
            return false;
        }

        isHapticOn = true;
        this.CallAfter(invokeDelay, ResetHaptic);
        return true;
    }
}
