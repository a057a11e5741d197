using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Match.Rooms.Snapshots;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Rooms;

/// <summary>
/// Answers the room service while a match runs: players who leave and return, and this client's own link.
/// </summary>
public sealed class RoomManager : Node, IUpdatable, IRoomListener
{
    /// <summary>A room's seeds lie from 0 up to this, which is excluded.</summary>
    public const int SeedCount = 1000;

    private const int PingEveryFrames = 2000;

    private readonly MatchContext match;
    private readonly Reconnector reconnector;

    public RoomManager(MatchContext match)
    {
        this.match = match;
        reconnector = Add(new Reconnector(match));
        Snapshots = new MatchSnapshots(match);
    }

    internal MatchSnapshots Snapshots { get; }

    internal bool LoadMenuAfterLeavingRoom { get; set; }

    internal bool IsReconnecting => reconnector.InProgress;

    private RoomClient Rooms => match.Rooms;

    private GameManager Director => match.Director;

    /// <summary>Publishes the seed of the board's next refill. Of several writers the last holds.</summary>
    public void ShuffleSeed() =>
        Rooms.CurrentRoom?.SetProperty(Constants.Key.GridSeed, Stage.LocalRandom.Range(0, SeedCount));

    /// <summary>Gives the board the room's seed.</summary>
    public void SetSyncedSeed()
    {
        if (Rooms.CurrentRoom is { } room)
        {
            match.Grid.SetGridSeed(room.Properties.GetInt(Constants.Key.GridSeed));
        }
    }

    public void IncreaseSeed() => Log.LogInformation("Increase Seed by 1 {Seed}", ++match.Grid.GridSeed);

    /// <summary>Connects unless the client is ready, and waits until it is.</summary>
    public IEnumerable<Wait> CheckIfConnected()
    {
        if (!Rooms.IsConnectedAndReady)
        {
            Rooms.Connect();
            yield return Wait.Until(() => Rooms.IsConnectedAndReady);
        }
    }

    /// <summary>For developers: drops the connection, to see it come back.</summary>
    public void DisconnectTest() => Rooms.Disconnect();

    public void Update()
    {
        if (Stage.Clock.Frame % PingEveryFrames == 0 && Rooms is { InRoom: true, CurrentRoom.PlayerCount: > 1 })
        {
            Rooms.LocalPlayer.SetProperty(Constants.Key.Ping, Rooms.Ping);
        }
    }

    public void OnPlayerLeftRoom(RoomPlayer player)
    {
        if (!Director.IsGameOver && Rooms.CurrentRoom is { IsMatchFinished: false })
        {
            match.MainController.CancelUnexecutedLink();
            Director.Connection.StartCountdown();
            player.IsReady = false;
            SavePlayerData(player);
            SavePlayerData(Rooms.LocalPlayer);
            Director.SyncGame();
        }

        Log.LogInformation("isGameOver: {IsGameOver} GAMESTATE: {State}", Director.IsGameOver, Director.GameState);
    }

    public void OnPlayerEnteredRoom(RoomPlayer player)
    {
        Log.LogInformation("{Player} entered the room", player);
        Director.Connection.OpponentReturned();
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        if (Director.Exit.IsRestarting)
        {
            // The answer to the request to leave will never come.
            OnLeftRoom();
        }
        else if (match.RoomInfo.SelectedRoomType != RoomType.SP && !Director.IsGameOver)
        {
            // A match that is over has been paid for. Rejoining it could play its end, and pay, a second time.
            reconnector.OnDisconnected(cause);
        }
    }

    public void OnJoinedRoom()
    {
        if (reconnector.InProgress)
        {
            reconnector.OnRejoined();
        }
        else if (Rooms.CurrentRoom is { IsMatchFinished: true })
        {
            Log.LogInformation("MATCH IS FINISHED, LOSE GAME, RETURN TO MENU");
            Director.LeaveMatch();
        }
    }

    public void OnJoinRoomFailed(JoinError error)
    {
        Log.LogInformation("The room refused the rejoin: {Error}", error);
        Director.LeaveMatch();
    }

    public void OnLeftRoom()
    {
        if (LoadMenuAfterLeavingRoom)
        {
            Director.Exit.GoToMenu();
        }
    }

    public void OnMasterClientSwitched(RoomPlayer newMaster) => Log.LogInformation("{Player} is the master", newMaster);

    protected override void Awake()
    {
        Own(Rooms.Listen(this));
        Stage.PauseChanged.Subscribe(this, isPaused => ReportIdleConnection(isPaused, "paused"));
        Stage.FocusChanged.Subscribe(this, hasFocus => ReportIdleConnection(hasFocus, "focused again"));
    }

    protected override void Start()
    {
        // An opponent who went while this scene was loading raises no notification in it.
        if (match.RoomInfo.SelectedRoomType == RoomType.MP
            && Rooms.InRoom
            && Rooms.LocalPlayer.GetNext() is null or { IsInactive: true })
        {
            Director.Connection.StartCountdown();
        }
    }

    /// <summary>A line for whoever reads the log of a match that breaks off: only the reconnect acts on it.</summary>
    private void ReportIdleConnection(bool isChanged, string change)
    {
        if (isChanged && !Rooms.IsConnected)
        {
            Log.LogInformation("The game was {Change} while not connected", change);
        }
    }

    /// <summary>Keeps a player's numbers in the room, where a client that rejoins reads them back.</summary>
    private void SavePlayerData(RoomPlayer roomPlayer)
    {
        if (match.RoomInfo.NetworkPlayers.GetValueOrDefault(roomPlayer.ActorNumber) is not { IsSetUp: true } player)
        {
            Log.LogWarning("{Player} is not in the match yet, so there is nothing to save", roomPlayer);
        }
        else if (Rooms.CurrentRoom?.GetPlayer(roomPlayer.ActorNumber) is not null)
        {
            roomPlayer.SetProperties(PlayerProperties.Of(player.Profile, player.Counters));
        }
    }
}
