/*
 * Holds the state of one sequence or delayed call, which the scheduler drives by asking whether
 * its wait is over and then resuming it. Resuming runs to the next wait, whose start is stamped
 * from the clock of the owner's stage, and reports whether to queue again.
 */
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Timing;

/// <summary>A running timed sequence or a pending delayed call.</summary>
public sealed class Routine
{
    /// <summary>
    /// Null for a delayed call. The top is the innermost sequence, which must finish before those
    /// below go on.
    /// </summary>
    private readonly Stack<IEnumerator<Wait>>? sequences;
    private Wait wait;
    private double dueTime;
    private long waitingSince;
    private bool ended;

    internal Routine(Node owner, IEnumerable<Wait> sequence)
    {
        Owner = owner;
        sequences = new([sequence.GetEnumerator()]);
    }

    internal Routine(Node owner, Action call, float delay)
    {
        Owner = owner;
        Call = call;
        Begin(Wait.Seconds(delay));
    }

    public bool IsRunning => !ended && !Owner.IsDestroyed;

    internal Node Owner { get; }

    internal Action? Call { get; }

    internal bool WaitsForEndOfFrame => wait.Kind == Wait.Kinds.EndOfFrame;

    private Clock Clock => Owner.Stage.Clock;

    public void Stop() => ended = true;

    /// <summary>Whether the wait is over. The routine stays ended if asking throws.</summary>
    internal bool IsDue()
    {
        // A wait never ends in the step it began, so even zero seconds last one step. End-of-frame
        // waits have their own pass.
        if (waitingSince == Clock.Frame || WaitsForEndOfFrame)
        {
            return false;
        }

        if (wait.Condition is { } condition)
        {
            ended = true;
            var holds = condition();
            ended = false;
            return holds;
        }

        // At normal speed, 0.1 s begun in step 10 is due in step 16; the tolerance keeps rounding
        // from making it 17.
        return (wait.Kind == Wait.Kinds.Real ? Clock.RealTime : Clock.Time) >= dueTime - Clock.Tolerance;
    }

    /// <summary>Runs up to the next wait.</summary>
    /// <returns>Whether there is one.</returns>
    internal bool Resume()
    {
        if (sequences is null)
        {
            // Marked first, so that the call no longer counts as pending while it runs, and stays
            // ended if it throws.
            ended = true;
            Call!();
            return false;
        }

        var waits = false;
        try
        {
            waits = RunToNextWait(sequences);
            return waits;
        }
        finally
        {
            // Also reached when the sequence throws; a stop made during the run is kept.
            ended |= !waits;
        }
    }

    private bool RunToNextWait(Stack<IEnumerator<Wait>> stack)
    {
        while (IsRunning && stack.TryPeek(out var sequence))
        {
            if (!sequence.MoveNext())
            {
                stack.Pop();
            }
            else if (sequence.Current.Sequence is { } inner)
            {
                // The inner sequence starts within this same step.
                stack.Push(inner.GetEnumerator());
            }
            else
            {
                Begin(sequence.Current);
                return true;
            }
        }

        return false;
    }

    private void Begin(Wait next)
    {
        wait = next;
        waitingSince = Clock.Frame;
        dueTime = (next.Kind == Wait.Kinds.Real ? Clock.RealTime : Clock.Time) + next.Duration;
    }
}
