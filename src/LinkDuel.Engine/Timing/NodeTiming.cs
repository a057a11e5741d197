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
            owner.Stage.Scheduler.AnyOwnedBy(owner, call, static (routine, call) => routine.Call == call);

        /// <summary>Cancels this node's pending calls of one method.</summary>
        public void CancelCall(Action call) =>
            owner.Stage.Scheduler.StopOwnedBy(owner, call, static (routine, call) => routine.Call == call);

        public void CancelCalls() =>
            owner.Stage.Scheduler.StopOwnedBy(owner, true, static (routine, _) => routine.Call is not null);

        /// <summary>Stops this node's sequences; one that is running right now stops at its next wait.</summary>
        public void StopSequences() =>
            owner.Stage.Scheduler.StopOwnedBy(owner, false, static (routine, _) => routine.Call is null);
    }
}
