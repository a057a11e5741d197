using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Links.Execution;

/// <summary>
/// Decides when an execution is over: its time has run out, none of this client's effects will change the board again
/// and, on the watching client, the acting one has said that it has nothing more to send.
/// </summary>
internal sealed class ExecutionCountdown(MatchContext match, PlayerController controller)
{
    private bool hasHeardEnd;
    private float overdue;

    public void Begin() => (controller.IsExecuting, hasHeardEnd) = (true, false);

    public void HearEnd() => hasHeardEnd = true;

    /// <param name="stack">Whether the seconds add to what is left, rather than being the least that is left.</param>
    public void Extend(float seconds, bool stack) => controller.ExecuteTimeOut =
        stack ? controller.ExecuteTimeOut + seconds : MathF.Max(controller.ExecuteTimeOut, seconds);

    public void Tick()
    {
        if (!controller.IsExecuting)
        {
            return;
        }

        var deltaTime = match.Stage.Clock.DeltaTime;
        controller.ExecuteTimeOut = MathF.Max(controller.ExecuteTimeOut - deltaTime, 0);
        if (controller.ExecuteTimeOut > 0 || match.Effects.IsBusy || controller.Calls.AwaitsEcho)
        {
            return;
        }

        overdue += deltaTime;
        if (controller.Calls.IsActing || hasHeardEnd || IsActingClientSilent())
        {
            (hasHeardEnd, overdue) = (false, 0);
            controller.Calls.SendEnd();
            controller.HandBack.EndExecution();
        }
    }

    private bool IsActingClientSilent() =>
        overdue > Constants.Timer.PlayerPhaseForceSyncTime
        || match.Director.IsOpponentAway;
}
