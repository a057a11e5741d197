using LinkDuel.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine.Timing;

/// <summary>Runs timed sequences and delayed calls. Those due together run in the order their waits began.</summary>
public sealed class Scheduler(Stage stage)
{
    // A routine that resumes leaves a hole and queues again at the end.
    private readonly List<Routine?> waiting = [];
    private readonly List<Routine> resuming = [];

    /// <summary>How many sequences and delayed calls are waiting.</summary>
    public int Count => waiting.Count(static routine => routine is { IsRunning: true });

    internal Routine Run(Node owner, IEnumerable<Wait> sequence)
    {
        var routine = new Routine(owner, sequence);
        Resume(routine);
        return routine;
    }

    internal Routine CallAfter(Node owner, float delay, Action call)
    {
        var routine = new Routine(owner, call, delay);
        waiting.Add(routine);
        return routine;
    }

    internal IEnumerable<Routine> OwnedBy(Node owner) =>
        waiting.Concat(resuming).OfType<Routine>().Where(routine => routine.Owner == owner && routine.IsRunning);

    internal void RunDue() => RunWhere(static routine => routine.IsDue());

    internal void RunEndOfFrame() => RunWhere(static routine => routine.WaitsForEndOfFrame);

    private void RunWhere(Func<Routine, bool> isDue)
    {
        for (int i = 0, count = waiting.Count; i < count; i++)
        {
            if (waiting[i] is { IsRunning: true } routine && Ask(routine, isDue))
            {
                waiting[i] = null;
                Resume(routine);
            }
        }

        waiting.RemoveAll(static routine => routine is not { IsRunning: true });
    }

    private void Resume(Routine routine)
    {
        resuming.Add(routine);
        if (Ask(routine, static resumed => resumed.Resume()))
        {
            waiting.Add(routine);
        }

        resuming.RemoveAt(resuming.Count - 1);
    }

    private bool Ask(Routine routine, Func<Routine, bool> question)
    {
        try
        {
            return question(routine);
        }
        catch (Exception exception)
        {
            stage.Log.LogError(exception, "A sequence or delayed call of {Owner} failed", routine.Owner.Path);
            return false;
        }
    }
}
