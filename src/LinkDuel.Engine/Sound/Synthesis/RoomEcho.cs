namespace LinkDuel.Engine.Sound.Synthesis;

/// <summary>A small, soft room: a few damped echoes of unrelated lengths.</summary>
internal static class RoomEcho
{
    /// <summary>How long the room rings after the last note.</summary>
    public const float TailSeconds = 0.5f;

    private const float Damping = 0.35f;
    private const float LevelAfterTail = 0.002f;

    private static ReadOnlySpan<float> DelaySeconds => [0.0313f, 0.0419f, 0.0557f, 0.0731f];

    public static void Apply(float[] samples, float amount)
    {
        var dry = (float[])samples.Clone();
        foreach (var seconds in DelaySeconds)
        {
            var line = new float[Synthesiser.SamplesIn(seconds)];
            var feedback = MathF.Pow(LevelAfterTail, seconds / TailSeconds);
            var damped = 0f;
            for (var index = 0; index < samples.Length; index++)
            {
                ref var slot = ref line[index % line.Length];
                damped += (slot - damped) * Damping;
                samples[index] += damped * amount / 2;
                slot = dry[index] + damped * feedback;
            }
        }
    }
}
