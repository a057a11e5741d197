using LinkDuel.Game.Board;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Match.Start;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Turns;

/// <summary>
/// The start of a turn, its end once every client has finished it, and the hand-over to the next player.
/// </summary>
internal sealed class TurnCycle(MatchContext match) : Node
{
    private const int Nobody = -1;
    private const int BotSeedCount = 9999;
    private const float PauseSeconds = Constants.Timer.BaseSetCurrentPlayerDelay;

    /// <summary>From the turn's banner to its first move.</summary>
    private const float IntroSeconds = 1.5f;

    private bool isEndingTurn;

    public NetworkPlayer? CurrentPlayer { get; private set; }

    public int CurrentPlayerIndex { get; set; } = Nobody;

    public int NextPlayerIndex { get; set; } = Nobody;

    public int StartingPlayerIndex { get; set; } = Nobody;

    /// <summary>
    /// True from a turn's last link until the next turn starts; nothing may set the clock going then.
    /// </summary>
    public bool IsBetweenTurns { get; private set; }

    private GameManager Director => match.Director;

    private RoomType RoomType => match.RoomInfo.SelectedRoomType;

    /// <summary>Starts the turn of <see cref="CurrentPlayerIndex"/> after a pause, on every client at once.</summary>
    public void ScheduleTurn()
    {
        if (RoomType == RoomType.MP)
        {
            this.Run(StartTurnTimer());
        }
        else
        {
            this.CallAfter(PauseSeconds, SetCurrentPlayer);
        }
    }

    public void SetCurrentPlayer()
    {
        if (Director.Opening.HasBoard)
        {
            Director.Clock.ResetTime();
            BeginTurn();
        }
    }

    /// <summary>Begins the turn of <see cref="CurrentPlayerIndex"/> with the time that is on the clock.</summary>
    public void BeginTurn()
    {
        if (match.Rooms.CurrentRoom is not { } room
            || !match.RoomInfo.NetworkPlayers.TryGetValue(CurrentPlayerIndex, out var player))
        {
            return;
        }

        (CurrentPlayer, isEndingTurn, IsBetweenTurns) = (player, false, false);
        NextPlayerIndex = player.Opponent?.PlayerKey ?? Nobody;
        Log.LogInformation("SET PLAYER INDEX {Key} TO CURRENT PLAYER", player.PlayerKey);
        Log.LogInformation("SET CURRENT PLAYER IS: {Player} WITH MOVES COUNT: {Moves}", player.Name, player.Moves);
        match.Sync.SetLocalPlayerFinishedTurn(false);
        if (!room.IsMatchStarted)
        {
            new FirstTurn(match).ChangeMyTurnPriority();
            room.IsMatchStarted = true;
        }

        new TurnAnnouncer(match).Announce(player);
        PrepareBoard();
        this.CallAfter(IntroSeconds, StartTime);
    }

    public void SignalEndTurn()
    {
        if (!IsBetweenTurns && !Director.IsGameOver)
        {
            isEndingTurn = IsBetweenTurns = true;
            Director.PauseTime();
            match.Sync.SetLocalPlayerFinishedTurn(true);
        }
    }

    public void EndTurnWhenAllHaveFinished()
    {
        if (isEndingTurn
            && match.Rooms.IsMasterClient
            && match.Sync.AreAllPlayersInTheSamePhase()
            && match.Sync.AreAllPlayersHaveFinishedTurn())
        {
            match.Sync.SetLocalPlayerFinishedTurn(false);
            match.RoomManager.ShuffleSeed();
            Director.View.Call(Constants.Rpc.EndTurn, RpcTarget.All);
        }
    }

    public void EndTurn()
    {
        if (CurrentPlayer is not { } player)
        {
            return;
        }

        Director.GameState = GameState.SetCurrentPlayer;
        Director.Clock.TimeLeft = 0;
        (isEndingTurn, IsBetweenTurns) = (false, player.Opponent is not null);
        this.CancelCall(StartTime);
        player.Booster.WithdrawOffer();
        match.Controller.ExecuteTimeOut = 0;
        match.Grid.View.Dim(true);
        match.Grid.SetCollapseState();
        if (!IsBetweenTurns)
        {
            return;
        }

        this.Run(NextPlayerTurn(player));
        if (match.RoomInfo.LocalPlayer?.PerkAbility is { IsActive: true } armed)
        {
            armed.TogglePerkRpc();
        }
    }

    /// <summary>Hands the turn over at once, without waiting for the clients or the score.</summary>
    public void NextPlayer()
    {
        Stop();
        HandOver(isRoundComplete: NextPlayerIndex == match.RoomInfo.NetworkPlayers.Keys.Min());
    }

    /// <summary>Drops whatever was about to start a turn or hand it over.</summary>
    public void Stop()
    {
        this.CancelCalls();
        this.StopSequences();
    }

    /// <summary>The master calls the collapse first, so that every client starts the turn on the refilled board.</summary>
    private IEnumerable<Wait> StartTurnTimer()
    {
        while (match.Rooms.IsMasterClient && match.Grid.TryingToCollapse)
        {
            yield return Wait.NextStep;
        }

        match.Services.Timers.StartEvent(Constants.Key.SetCurrentPlayerDelay, PauseSeconds);
    }

    private void PrepareBoard()
    {
        var grid = match.Grid;
        match.RoomManager.SetSyncedSeed();
        Log.LogInformation("GRID SEED SYNC: {Seed}", grid.GridSeed);
        if (grid.RefillGridAfter == GridManager.RefillAtTurnStart)
        {
            grid.CallAfter(grid.RefillDelay, grid.FillGridDrop);
        }

        Director.Mixer?.TurnStartActions();
        if (match.Rooms.IsMasterClient)
        {
            Director.SyncGame();
        }

        if (RoomType == RoomType.PvAI)
        {
            // The next seed stays the room's: a collapse waits for that one, and a perk announces no new one.
            grid.GridSeed = Stage.LocalRandom.Range(1, BotSeedCount);
        }
    }

    private void StartTime()
    {
        Director.GameState = GameState.Play;
        Director.ResumeTime();
        match.Hud.Timer.Show();
        match.Grid.View.Dim(!Director.IsMyTurn());
        match.Controller.RegainControl();
    }

    private IEnumerable<Wait> NextPlayerTurn(NetworkPlayer finished)
    {
        Log.LogInformation("WAITING FOR SCORE TO BE ADDED");
        yield return Wait.Until(() => finished.Bonus <= 0);
        Log.LogInformation("SCORE IS ADDED, CONTINUE");
        HandOver(isRoundComplete: RoomType == RoomType.MP
            ? match.Rooms.PlayerList.All(static player => player.FinishedMyTurn)
            : NextPlayerIndex == StartingPlayerIndex);
    }

    private void HandOver(bool isRoundComplete)
    {
        Director.Clock.ResetTime();
        CurrentPlayerIndex = NextPlayerIndex;
        if (isRoundComplete)
        {
            Director.Rounds.Complete();
        }
        else
        {
            Log.LogInformation("CheckPlayersTurns IS FALSE ,SET CURRENT PLAYER");
            ScheduleTurn();
        }
    }
}
