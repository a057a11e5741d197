using LinkDuel.Engine.Sound.Recipes;

namespace LinkDuel.Engine.Sound.Synthesis;

/// <summary>The raw waveform of one note. Tones are sines that bend one another, so they stay soft.</summary>
internal sealed class Oscillator(Timbre timbre, uint seed)
{
    private const float HighestNoiseCentre = Synthesiser.SampleRate / 6f;
    private const float NoiseBandwidth = 0.8f;

    private double phase;
    private uint noise = seed | 1;
    private float low;
    private float band;
    private float softened;

    /// <summary>Gives the next sample. Brightness runs from 0 to 1 and follows the note's loudness.</summary>
    public float Next(float hertz, float brightness)
    {
        phase += Math.Tau * hertz / Synthesiser.SampleRate;
        return timbre switch
        {
            Timbre.Pluck => Bent(ratio: 1, depth: 1.8 * brightness),
            Timbre.Mallet => Partial(1) + 0.4f * MathF.Pow(brightness, 4) * Partial(4),
            Timbre.Bell => Partial(1) + brightness * (0.35f * Partial(2) + 0.2f * brightness * Partial(3.01)),
            Timbre.Brass => Bent(ratio: 1, depth: 0.8 + 1.6 * brightness),
            Timbre.Reed => Bent(ratio: 2, depth: 0.5 + 0.8 * brightness),
            Timbre.Pad => 0.6f * Partial(0.999) + 0.3f * Partial(1.004) + 0.15f * Partial(2.002),
            Timbre.Noise => NoiseAround(Math.Min(hertz, HighestNoiseCentre)),
            _ => Partial(1),
        };
    }

    private float Partial(double ratio) => (float)Math.Sin(phase * ratio);

    private float Bent(double ratio, double depth) => (float)Math.Sin(phase + depth * Math.Sin(phase * ratio));

    private float NoiseAround(float hertz)
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        var white = noise / (float)int.MaxValue - 1;

        // A state-variable filter. A narrower band passes less power, which the division makes up for.
        var tuning = 2 * MathF.Sin(MathF.PI * hertz / Synthesiser.SampleRate);
        low += tuning * band;
        band += tuning * (white - low - NoiseBandwidth * band);

        // What hiss gets through above the band is rolled off once more.
        softened += (band - softened) * Math.Min(1, 2 * tuning);
        return softened * 0.7f / MathF.Sqrt(tuning);
    }
}
