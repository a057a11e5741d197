/*
 * Adds echoes to the samples in place, through four feedback delay lines that run side by side and
 * each hear only the dry sound.
 */
namespace LinkDuel.Engine.Sound.Synthesis;

/// <summary>A small, soft room: a few damped echoes of unrelated lengths.</summary>
internal static class RoomEcho
{
    /// <summary>How long the room rings after the last note.</summary>
    public const float TailSeconds = 0.5f;

    private const float Damping = 0.35f;
    private const float LevelAfterTail = 0.002f;

    public static void Apply(Span<float> samples, float amount)
    {
        Echo[] echoes = [new(0.0313f), new(0.0419f), new(0.0557f), new(0.0731f)];
        foreach (ref var sample in samples)
        {
            // Copied first, because sample changes as echoes are added and would otherwise feed
            // the next one.
            var dry = sample;
            foreach (var echo in echoes)
            {
                sample += echo.Next(dry) * amount / 2;
            }
        }
    }

    private sealed class Echo(float delaySeconds)
    {
        private readonly float[] line = new float[Synthesiser.SamplesIn(delaySeconds)];
        /// <summary>
        /// The gain of one pass, chosen so that the passes within TailSeconds multiply to
        /// LevelAfterTail: 0.0313 s gives about 0.68.
        /// </summary>
        private readonly float feedback = MathF.Pow(LevelAfterTail, delaySeconds / TailSeconds);
        private int oldest;
        private float damped;

        public float Next(float dry)
        {
            // Moves 35% of the way to the delayed sample, so high tones fade sooner.
            damped += (line[oldest] - damped) * Damping;
            line[oldest] = dry + damped * feedback;
            oldest = (oldest + 1) % line.Length;
            return damped;
        }
    }
}
