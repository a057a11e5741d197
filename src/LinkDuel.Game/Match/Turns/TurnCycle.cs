using LinkDuel.Game.Board;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Match.Start;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Turns;

/// <summary>The start of a turn, and its end once every client has finished it.</summary>
internal sealed class TurnCycle(MatchContext match) : Node
{
    private const int Nobody = -1;
    private const int BotSeedCount = 9999;

    /// <summary>From the turn's banner to its first move.</summary>
    private const float IntroSeconds = 1.5f;

    private Routine? intro;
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

    public void SetCurrentPlayer()
    {
        if (Director.Opening.HasBoard && SeatCurrentPlayer())
        {
            Director.Clock.ResetTime();
            PrepareBoard();
            BeginIntro();
        }
    }

    /// <summary>Puts the player of <see cref="CurrentPlayerIndex"/> on turn, and says whether there is one.</summary>
    public bool SeatCurrentPlayer()
    {
        if (match.Rooms.CurrentRoom is not { } room
            || !match.RoomInfo.NetworkPlayers.TryGetValue(CurrentPlayerIndex, out var player))
        {
            return false;
        }

        Stop();
        (CurrentPlayer, isEndingTurn, IsBetweenTurns) = (player, false, false);
        NextPlayerIndex = player.Opponent?.PlayerKey ?? Nobody;
        StartingPlayerIndex = StartingPlayerIndex == Nobody ? CurrentPlayerIndex : StartingPlayerIndex;
        Log.LogInformation("SET PLAYER INDEX {Key} TO CURRENT PLAYER", player.PlayerKey);
        Log.LogInformation("SET CURRENT PLAYER IS: {Player} WITH MOVES COUNT: {Moves}", player.Name, player.Moves);
        match.Sync.SetLocalPlayerFinishedTurn(false);
        if (!room.IsMatchStarted)
        {
            new FirstTurn(match).ChangeMyTurnPriority();
            room.IsMatchStarted = true;
        }

        new TurnAnnouncer(match).Announce(player);
        return true;
    }

    /// <summary>Gives the players a moment to look at the board, and then starts the clock.</summary>
    public void BeginIntro() => intro = this.CallAfter(IntroSeconds, StartTime);

    /// <summary>A watching client that heard of the turn late can hear of its first move during the intro.</summary>
    public void SkipIntro()
    {
        if (intro is { IsRunning: true } && CurrentPlayer is { IsMine: false })
        {
            intro.Stop();
            StartTime();
        }
    }

    public void SignalEndTurn()
    {
        if (!IsBetweenTurns && !Director.IsGameOver)
        {
            isEndingTurn = IsBetweenTurns = true;
            Director.PauseTime();
            if (CurrentPlayer?.Opponent is not null)
            {
                // Or a perk or a booster could go off while the turn changes.
                match.Controller.LoseControlPauseTime(0);
            }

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
        intro?.Stop();
        player.Booster.WithdrawOffer();
        match.Controller.ExecuteTimeOut = 0;
        match.Grid.View.Dim(true);
        match.Grid.SetCollapseState();
        if (!IsBetweenTurns)
        {
            return;
        }

        Director.HandOver.Begin(player);
        if (match.RoomInfo.LocalPlayer?.PerkAbility is { IsActive: true } armed)
        {
            armed.TogglePerkRpc();
        }
    }

    /// <summary>Drops whatever was about to start a turn or hand it over.</summary>
    public void Stop()
    {
        intro?.Stop();
        Director.HandOver.StopSequences();
    }

    private void PrepareBoard()
    {
        var grid = match.Grid;
        match.RoomManager.SetSyncedSeed();
        Log.LogInformation("GRID SEED SYNC: {Seed}", grid.GridSeed);
        if (grid.RefillGridAfter == GridManager.RefillAtTurnStart)
        {
            grid.FillGridDropSoon();
        }

        Director.Mixer?.TurnStartActions();

        if (RoomType == RoomType.PvAI)
        {
            // The next seed stays the room's: a collapse waits for that one, and a perk announces no new one.
            grid.GridSeed = Stage.LocalRandom.Range(1, BotSeedCount);
        }

        if (match.Rooms.IsMasterClient)
        {
            Director.SyncGame();
        }
    }

    private void StartTime()
    {
        if (!Director.IsOpponentAway)
        {
            Director.GameState = GameState.Play;
        }

        Director.ResumeTime();
        match.Hud.Timer.Show();
        match.Grid.View.Dim(!Director.IsMyTurn());
        match.Controller.RegainControl();
    }
}
