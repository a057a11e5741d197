using LinkDuel.Game.Match;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Board.Links.Execution;

/// <summary>What follows an execution: the collapse or the end of the turn, and the return of control.</summary>
internal sealed class ControlHandBack(MatchContext match, PlayerController controller, Action regained)
    : Node, IRoomListener
{
    /// <summary>The seconds that a refill is given before control is first asked for.</summary>
    private const float RefillSeconds = 1;

    public bool IsTrying { get; private set; }

    private GameManager Director => match.Director;

    public void EndExecution()
    {
        var wasLink = controller.Link.Count >= controller.MinimumLinkSize;
        (controller.IsExecuting, controller.ExecuteTimeOut, controller.ExecuteButton.Active) = (false, 0, false);
        controller.Link.Clear();
        match.Grid.View.Alarm(0);
        match.Hud.Timer.StopPulse();
        if (Director is not { IsGameOver: false, CurrentPlayer: { } player })
        {
            return;
        }

        match.RoomInfo.LocalPlayer?.IsPlaying = false;
        if (player is { IsLocalHuman: true, Moves: > 0 } && wasLink)
        {
            player.GetBoosterProgress();
        }

        if (player is { IsLocalHuman: true, Moves: 1 })
        {
            match.Hud.Mine.Moves.ShowLastMoveHint();
        }

        var wait = match.Grid.ItemDropDelay + match.Grid.ItemDropTime;
        if (player.Moves <= 0 || Director.IsTimeUp)
        {
            EndTurn(wait, player.IsMine);
        }
        else
        {
            match.Grid.SetCollapseStateAfter(wait);
            Lose(wait + RefillSeconds);
        }
    }

    public void Lose(float delay)
    {
        Take();
        this.CallAfter(delay, Regain);
    }

    public void LoseAndPause(float delay)
    {
        Director.PauseTime();
        match.Grid.Settle();
        Take();
        if (delay > 0)
        {
            this.CallAfter(delay, Regain);
        }
    }

    public void Regain()
    {
        IsTrying = true;
        Retry();
    }

    /// <summary>
    /// Being in the same phase is not enough: all clients are in one while they wait for the collapse, too.
    /// </summary>
    public void Retry()
    {
        if (IsTrying && !controller.IsExecuting && match.Sync.AreAllPlayersIdle())
        {
            Give();
        }
    }

    /// <summary>Asks at once, for the other client's next link may be among the messages of this very step.</summary>
    public void OnPlayerPropertiesUpdate(RoomPlayer player, PropertyTable changed) => Retry();

    protected override void Awake() => Own(match.Rooms.Listen(this));

    private void EndTurn(float wait, bool isActing)
    {
        if (match.Grid.DespawnAtEndOfRound.Count > 0)
        {
            wait += match.Grid.EndOfTurnActions();
        }

        // Without asking the barrier, so that the modifier acts before the collapse on every client.
        Take();
        match.Effects.After(wait, Give);
        if (isActing)
        {
            match.Rooms.LocalPlayer.FinishedMyTurn = true;
        }

        this.CallAfter(wait, Director.SignalEndTurn);
        Director.Mixer?.TurnEndActions();
    }

    private void Take()
    {
        (controller.CanControl, IsTrying) = (false, false);
        this.CancelCall(Regain);
    }

    private void Give()
    {
        (controller.CanControl, IsTrying) = (true, false);
        Log.LogInformation("Player {Key} has control.", Director.CurrentPlayer?.PlayerKey);
        Director.ResumeTime();
        Director.CurrentPlayer?.Booster.EndActivation();
        Director.Mixer?.ExecuteEndActions(0);
        if (Director is { IsTimeUp: false, CurrentPlayer.Moves: > 0 })
        {
            controller.Squares.Hint();
            match.Sync.ControlReturned.Raise();
        }

        regained();
    }
}
