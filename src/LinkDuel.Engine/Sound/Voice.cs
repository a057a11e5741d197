namespace LinkDuel.Engine.Sound;

/// <summary>An instance as the mixer plays it: a position in its samples, and a level that never jumps.</summary>
internal sealed class Voice(SoundInstance instance, Task<Half[]> rendering)
{
    /// <summary>The most that the level changes in one sample: a fade of about 10 ms, too slow to click.</summary>
    private const float FadeStep = 1 / 440f;

    private double position;
    private float level = instance.Loudness;

    public SoundInstance Instance => instance;

    public bool IsStopping { get; set; }

    public bool IsFinished { get; private set; }

    public void AddTo(Span<float> mix)
    {
        if (!rendering.IsCompletedSuccessfully)
        {
            // A loop can wait for its samples; a one-shot that came late would be worse than none.
            IsFinished = IsStopping || !instance.Event.Loops;
            return;
        }

        var samples = rendering.Result;
        var target = IsStopping ? 0 : instance.Loudness;
        var pitch = instance.Pitch;
        for (var index = 0; index < mix.Length && !IsFinished; index++)
        {
            level += Math.Clamp(target - level, -FadeStep, FadeStep);
            mix[index] += level * SampleAt(samples);
            position += pitch;
            if (position >= samples.Length)
            {
                position %= samples.Length;
                IsFinished = !instance.Event.Loops;
            }
        }

        IsFinished |= IsStopping && level < FadeStep;
    }

    private float SampleAt(Half[] samples)
    {
        var before = (int)position;
        var after = (before + 1) % samples.Length;
        return float.Lerp((float)samples[before], (float)samples[after], (float)(position - before));
    }
}
