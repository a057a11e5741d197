namespace LinkDuel.Engine.Sound;

/// <summary>
/// Turns a mix down for as long as it would clip, and lets it back up gently. It holds the sound back by a millisecond
/// and a half, so that it is already down when a peak arrives.
/// </summary>
internal sealed class Limiter
{
    /// <summary>Leaves room for the overshoot of the device's resampling.</summary>
    private const float Ceiling = 0.85f;

    private const int LookAheadSamples = 64;

    /// <summary>The share of the way to the wanted gain taken each sample: all of it within the look-ahead.</summary>
    private const float Attack = 0.12f;

    /// <summary>Each sample's growth of the wanted gain, which doubles in about a sixth of a second.</summary>
    private const float Recovery = 1.0001f;

    private readonly float[] heldBack = new float[LookAheadSamples];
    private int oldest;
    private float wanted = 1;
    private float gain = 1;

    public void Apply(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            wanted = Math.Min(wanted * Recovery, Ceiling / Math.Max(Math.Abs(sample), Ceiling));
            gain += (wanted - gain) * Attack;
            (sample, heldBack[oldest]) = (heldBack[oldest] * gain, sample);
            oldest = (oldest + 1) % LookAheadSamples;
        }
    }
}
