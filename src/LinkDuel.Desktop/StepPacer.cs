namespace LinkDuel.Desktop;

/// <summary>Says how many fixed steps are due as real time passes.</summary>
public sealed class StepPacer(TimeSpan step)
{
    /// <summary>
    /// After a longer stall the rest of the lost time is let go, so the game neither races ahead nor spends ever
    /// longer on catching up.
    /// </summary>
    public const int MostStepsAtOnce = 15;

    private TimeSpan next;

    /// <summary>Takes the steps that are due at this time since the start.</summary>
    public int TakeDueSteps(TimeSpan now)
    {
        if (now < next)
        {
            return 0;
        }

        var due = (now - next).Ticks / step.Ticks + 1;
        next += step * due;
        return (int)Math.Min(due, MostStepsAtOnce);
    }

    public TimeSpan UntilNextStep(TimeSpan now) => now < next ? next - now : TimeSpan.Zero;
}
