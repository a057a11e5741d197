using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Timing;

/// <summary>Timed sequences and delayed calls, which end with the node that owns them.</summary>
public static class NodeTiming
{
    extension(Node owner)
    {
        /// <summary>Starts a timed sequence, which runs at once up to its first wait.</summary>
        public Routine Run(IEnumerable<Wait> sequence) => owner.Stage.Scheduler.Run(owner, sequence);

        /// <summary>Calls a method after scaled seconds, in the next step at the earliest.</summary>
        public Routine CallAfter(float delay, Action call) => owner.Stage.Scheduler.CallAfter(owner, delay, call);

        public void DestroyAfter(float delay) => owner.CallAfter(delay, owner.Destroy);

        public bool IsCallPending(Action call) =>
            owner.Stage.Scheduler.OwnedBy(owner).Any(routine => routine.Call == call);

        /// <summary>Cancels this node's pending calls of one method.</summary>
        public void CancelCall(Action call) => StopWhere(owner, routine => routine.Call == call);

        public void CancelCalls() => StopWhere(owner, static routine => routine.Call is not null);

        /// <summary>Stops this node's sequences; one that is running right now stops at its next wait.</summary>
        public void StopSequences() => StopWhere(owner, static routine => routine.Call is null);
    }

    private static void StopWhere(Node owner, Func<Routine, bool> matches)
    {
        foreach (var routine in owner.Stage.Scheduler.OwnedBy(owner).Where(matches))
        {
            routine.Stop();
        }
    }
}
