using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Sync;

/// <summary>
/// The barrier that keeps the clients in lock-step. Each publishes its phase and whether it has finished the turn; the
/// collapse, the return of control and the end of a turn wait until all agree.
/// </summary>
public sealed class GameSyncManager(MatchContext match) : Node, IUpdatable
{
    private readonly HashSet<object> phaseShiftObjectors = [];
    private float playerPhaseDifferentTimer;
    private bool phaseShiftBlocked;

    /// <summary>Raised when the next move may be made. Every client holds the same state at this point.</summary>
    public Signal ControlReturned { get; } = new();

    /// <summary>Whether something, such as a rolling ball, needs the board to hold still.</summary>
    public bool AnyObjectorsForPhaseShift => phaseShiftObjectors.Count > 0;

    private RoomPlayer LocalPlayer => match.Rooms.LocalPlayer;

    public void SetLocalPlayerInPhase(GamePhases gamePhase)
    {
        var text = TextOf(gamePhase);
        if (!phaseShiftBlocked && PhaseOf(LocalPlayer) != text)
        {
            LocalPlayer.SetPropertyNow(Constants.Key.PlayerCurrentPhase, text);
        }
    }

    public void SetLocalPlayerInIdlePhase() => SetLocalPlayerInPhase(GamePhases.Idle);

    public void SetLocalPlayerFinishedTurn(bool turnFinished) =>
        LocalPlayer.SetProperty(Constants.Key.TurnFinished, turnFinished ? Constants.Key.True : Constants.Key.False);

    public bool AreAllPlayersInTheSamePhase() =>
        PhaseOf(LocalPlayer) is not { Length: > 0 } phase
        || AllPlayers(phase, static (player, own) => PhaseOf(player) == own);

    public bool AreAllPlayersIdle() =>
        PhaseOf(LocalPlayer) is "" or Constants.Key.IdlePhase && AreAllPlayersInTheSamePhase();

    public bool AreAllPlayersHaveFinishedTurn() => AllPlayers(
        Constants.Key.True,
        static (player, yes) =>
            player.Properties.GetText(Constants.Key.TurnFinished).Contains(yes, StringComparison.Ordinal));

    public bool IsGridSeedSynced() =>
        match.Rooms.CurrentRoom?.Properties.GetInt(Constants.Key.GridSeed) == match.Grid.GridSeed;

    public void AddPhaseShiftObjector(object objector) => phaseShiftObjectors.Add(objector);

    public void RemovePhaseShiftObjector(object objector, float delay) =>
        this.CallAfter(delay, () => RemovePhaseShiftObjector(objector));

    public void RemovePhaseShiftObjector(object objector)
    {
        if (!phaseShiftObjectors.Remove(objector))
        {
            Log.LogWarning("Trying to remove objector that does not exist in the list");
        }
    }

    /// <summary>The master's way out of a deadlock: every player is given its phase.</summary>
    public void SetAllPlayersInPhase()
    {
        Log.LogInformation("durn Forcing all players to phase");
        var phase = PhaseOf(LocalPlayer);
        foreach (var player in match.Rooms.PlayerList)
        {
            player.SetProperty(Constants.Key.PlayerCurrentPhase, phase);
        }
    }

    /// <summary>For developers: stops this client from publishing its phase, or lets it again.</summary>
    public void BlockPlayerPhase() => phaseShiftBlocked = !phaseShiftBlocked;

    public void Update()
    {
        var isStuck = match.Rooms.IsMasterClient
            && match.Controller is { CanControl: false, IsTryingRegainControl: true }
            && !AreAllPlayersInTheSamePhase();
        playerPhaseDifferentTimer = isStuck ? playerPhaseDifferentTimer + Stage.Clock.DeltaTime : 0;
        if (playerPhaseDifferentTimer >= Constants.Timer.PlayerPhaseForceSyncTime)
        {
            playerPhaseDifferentTimer = 0;
            SetAllPlayersInPhase();
        }
    }

    private static string PhaseOf(RoomPlayer player) => player.Properties.GetText(Constants.Key.PlayerCurrentPhase);

    private static string TextOf(GamePhases phase) => phase switch
    {
        GamePhases.Idle => Constants.Key.IdlePhase,
        GamePhases.Executing => Constants.Key.ExecutingLinkPhase,
        GamePhases.ExecuteEnded => Constants.Key.DoneExecutingLinkPhase,
        _ => "",
    };

    // Asked in every step of a wait, so it makes neither a closure nor an enumerator.
    private bool AllPlayers(string text, Func<RoomPlayer, string, bool> test)
    {
        var players = match.Rooms.PlayerList;
        for (var i = 0; i < players.Count; i++)
        {
            // Nobody waits for an opponent who has dropped out: it is given the whole match when it is back.
            if (!test(players[i], text) && (players[i].IsLocal || !match.Director.IsOpponentAway))
            {
                return false;
            }
        }

        return true;
    }
}
