namespace LinkDuel.Engine.Timing;

/// <summary>A stage's time. It moves only when the stage is stepped, and never looks at the machine's clock.</summary>
public sealed class Clock
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>Absorbs rounding, so that a wait of 0.1 s is six steps whenever it begins.</summary>
    internal const double Tolerance = 1e-5;

    /// <summary>The number of the running step, from 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled seconds since the stage was made.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the stage was made.</summary>
    public double RealTime => (double)Frame / StepsPerSecond;

    /// <summary>The scaled seconds of the running step.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Scales the time of the steps that follow; 0 freezes everything that runs on scaled time.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>How often a second the window is asked to draw. The step is fixed whatever this says.</summary>
    public int TargetFrameRate { get; set; } = StepsPerSecond;

    internal void Advance()
    {
        Frame++;
        DeltaTime = StepSeconds * TimeScale;
        Time += (double)TimeScale / StepsPerSecond;
    }
}
