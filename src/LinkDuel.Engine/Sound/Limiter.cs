namespace LinkDuel.Engine.Sound;

/// <summary>Turns a mix down for as long as it would clip, and lets it back up gently.</summary>
internal sealed class Limiter
{
    /// <summary>Leaves room for the overshoot of the device's resampling.</summary>
    private const float Ceiling = 0.85f;

    /// <summary>The share of the way back to full level taken each sample: about a tenth of a second.</summary>
    private const float Recovery = 0.0002f;

    private float gain = 1;

    public void Apply(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            gain += (1 - gain) * Recovery;
            if (Math.Abs(sample) * gain > Ceiling)
            {
                gain = Ceiling / Math.Abs(sample);
            }

            sample *= gain;
        }
    }
}
