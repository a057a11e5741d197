using System.Diagnostics.CodeAnalysis;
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

    /// <summary>Whether a running routine of the node matches. It allocates nothing, for animations ask it often.</summary>
    internal bool AnyOwnedBy<TState>(Node owner, TState state, Func<Routine, TState, bool> matches)
    {
        foreach (var routine in waiting)
        {
            if (IsOwned(routine, owner, state, matches))
            {
                return true;
            }
        }

        foreach (var routine in resuming)
        {
            if (IsOwned(routine, owner, state, matches))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops the running routines of the node that match; stopping only marks them, so the lists stay.</summary>
    internal void StopOwnedBy<TState>(Node owner, TState state, Func<Routine, TState, bool> matches)
    {
        foreach (var routine in waiting)
        {
            if (IsOwned(routine, owner, state, matches))
            {
                routine.Stop();
            }
        }

        foreach (var routine in resuming)
        {
            if (IsOwned(routine, owner, state, matches))
            {
                routine.Stop();
            }
        }
    }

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

    private static bool IsOwned<TState>(
        [NotNullWhen(true)] Routine? routine, Node owner, TState state, Func<Routine, TState, bool> matches) =>
        routine is { IsRunning: true } && routine.Owner == owner && matches(routine, state);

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
