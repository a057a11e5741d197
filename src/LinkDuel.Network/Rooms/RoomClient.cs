using LinkDuel.Network.Rooms.Client;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Network.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Network.Rooms;

/// <summary>
/// The game's side of the room service. The game pumps it, <see cref="Receive"/> at the start of a step and
/// <see cref="Send"/> at its end. Nothing blocks or throws: a request that cannot be made now returns false.
/// </summary>
public sealed class RoomClient : IDisposable
{
    public const string DefaultLobby = "default";

    // Steps do not fall exactly on the stream's beat; without slack every send would slip by one.
    private const double BeatTolerance = 0.001;

    private readonly Callbacks callbacks;
    private readonly ViewRegistry views;
    private readonly RoomMirror mirror;
    private readonly Session session;
    private (string Username, string Token) credentials = ("", "");
    private double nextStreamAt;

    public RoomClient(IRoomConnector connector, ILogger logger)
    {
        callbacks = new Callbacks(logger);
        views = new ViewRegistry(this, callbacks, logger);
        mirror = new RoomMirror(this, views, callbacks, logger);
        session = new Session(this, new Dialer(connector), mirror, callbacks);
        Scenes = new SceneSync(this, callbacks);
        LocalPlayer = new RoomPlayer(this, RoomPlayer.NoActor);
    }

    /// <summary>Every message but the pings, as it is queued or handled. For diagnostics.</summary>
    public event Action<MessageDirection, Message>? MessageTraced;

    /// <summary>Only clients of one version meet. Read when an attempt begins, at the end of the step.</summary>
    public string AppVersion { get; set; } = "";

    /// <summary>How many times a second changed states are sent. Everything else leaves with its step.</summary>
    public int StreamRate { get; set; } = 10;

    public SceneSync Scenes { get; }

    public ClientState State => session.State;

    public bool OfflineMode => session.Link is { IsOffline: true };

    public bool IsConnected => State is not (ClientState.Disconnected or ClientState.Connecting);

    /// <summary>Connected or offline, and not on the way into or out of a room.</summary>
    public bool IsConnectedAndReady => State is ClientState.Ready or ClientState.InRoom;

    public bool InLobby => session.InLobby;

    public bool InRoom => State == ClientState.InRoom;

    /// <summary>The region that the server named when it was last reached.</summary>
    public string Region => session.Region;

    /// <summary>The round trip in milliseconds.</summary>
    public int Ping => session.Link?.RoundTripMilliseconds ?? 0;

    /// <summary>The server's clock in milliseconds. It wraps round.</summary>
    public int ServerTimestamp => session.Link?.ServerTime(session.Now) ?? 0;

    /// <summary>
    /// The same object for the client's whole life. Its text-keyed properties follow it between rooms.
    /// </summary>
    public RoomPlayer LocalPlayer { get; }

    public JoinedRoom? CurrentRoom => mirror.Room;

    /// <inheritdoc cref="JoinedRoom.Players"/>
    public IReadOnlyList<RoomPlayer> PlayerList => CurrentRoom?.Players ?? [];

    public RoomPlayer? MasterClient => CurrentRoom?.GetPlayer(CurrentRoom.MasterClientId);

    public bool IsMasterClient => LocalPlayer.IsMasterClient;

    /// <summary>Delivers everything that has arrived. Every notification, call and stream fires in here.</summary>
    public void Receive(double realTimeSeconds)
    {
        if (InRoom && !Scenes.IsLoading)
        {
            views.CatchUpNewStreams();
        }

        session.Receive(realTimeSeconds);
    }

    /// <summary>Sends what this step queued, followed by the states that are due.</summary>
    public void Send()
    {
        if (CurrentRoom is { PlayerCount: > 1 } && InRoom && !Scenes.IsLoading && session.Now >= nextStreamAt)
        {
            nextStreamAt = session.Now + (1.0 / Math.Max(1, StreamRate)) - BeatTolerance;
            views.SendChangedStates();
        }

        session.Send();
    }

    public IDisposable Listen(IRoomListener listener) => callbacks.Add(listener);

    public void SetAuthentication(string username, string token) => credentials = (username, token);

    /// <summary>Connects, leaving offline mode. False when already connected or connecting.</summary>
    public bool Connect() =>
        Try(State == ClientState.Disconnected || OfflineMode, () => session.Connect(rejoin: false));

    /// <summary>
    /// Connects and takes back the seat in the last room; answered as a join is, or by a disconnection.
    /// </summary>
    public bool ReconnectAndRejoin() =>
        Try(State == ClientState.Disconnected && session.LastRoomName is not null, () => session.Connect(rejoin: true));

    /// <summary>Quietly drops any connection and plays on a room in this process. Ready at once.</summary>
    public void GoOffline() => Try(!OfflineMode, session.GoOffline);

    /// <summary>Ends the connection or offline mode. A seat in a room is kept for its time-to-live.</summary>
    public void Disconnect() =>
        Try(State != ClientState.Disconnected, () => session.Disconnect(DisconnectCause.ByClient));

    public bool JoinLobby(string lobby = DefaultLobby) => Request(new JoinLobby(lobby));

    public bool GetRoomList(string lobby = DefaultLobby) => Request(new ListRooms(lobby));

    public bool CreateRoom(string name, RoomOptions? options = null) =>
        Enter(EntryMode.Create, name, (options ?? new()).ToProperties());

    public bool JoinRoom(string name) => Enter(EntryMode.Join, name, []);

    public bool JoinRandomRoom() => Enter(EntryMode.JoinRandom, "", []);

    public bool RejoinRoom(string name) => Enter(EntryMode.Rejoin, name, []);

    /// <summary>Stops hearing the room at once; <see cref="CurrentRoom"/> stays readable until the answer.</summary>
    public bool LeaveRoom(bool keepSeat = false) => Try(InRoom, () => session.Leave(keepSeat));

    /// <summary>
    /// Hands the role on; only the master can. When a master leaves, the server picks the next itself.
    /// </summary>
    public bool SetMasterClient(RoomPlayer player) => IsMasterClient && SendToRoom(new SetMaster(player.ActorNumber));

    /// <summary>Raises an event with a code below 200. The sender's own copy, too, comes through the server.</summary>
    public bool RaiseEvent(byte code, NetValue[] content, RaiseEventOptions? options = null) =>
        code < Wire.RaiseEvent.FirstReservedCode && SendToRoom(new RaiseEvent(code, content, options ?? new()));

    /// <summary>Binds a scene object, owned by the master, to a fixed id from 1 to 999, replacing any other.</summary>
    public NetworkView BindSceneView(int id) => views.Bind(id, []);

    /// <summary>Tells how to build the game's object whenever anyone instantiates this resource.</summary>
    public IDisposable RegisterResource(string resource, Action<NetworkView> build) => views.Register(resource, build);

    /// <summary>Creates an object on every client, here at once. Null outside a room.</summary>
    public NetworkView? Instantiate(string resource, params NetValue[] data)
    {
        var spawn = new Spawn(views.NextOwnId(), resource, data);
        return SendToRoom(spawn) ? views.Build(spawn) : null;
    }

    /// <summary>Destroys an instantiated object on every client; only its owner and the master can.</summary>
    public bool Destroy(NetworkView view) => Try(
        !view.IsSceneView && (view.IsMine || IsMasterClient) && SendToRoom(new Despawn(view.Id)),
        () => views.Destroy(view.Id));

    /// <summary>Closes the connection without a word to the listeners.</summary>
    public void Dispose() => session.Close();

    internal bool SendToRoom(RoomMessage message)
    {
        if (InRoom)
        {
            session.Post(message);
        }

        return InRoom;
    }

    internal Hello CreateHello() => new(AppVersion, credentials.Username, credentials.Token);

    internal void Trace(MessageDirection direction, Message message) => MessageTraced?.Invoke(direction, message);

    private static bool Try(bool isAllowed, Action action)
    {
        if (isAllowed)
        {
            action();
        }

        return isAllowed;
    }

    private bool Request(Message message) => Try(State == ClientState.Ready, () => session.Post(message));

    private bool Enter(EntryMode mode, string name, PropertyTable roomProperties) =>
        Try(State == ClientState.Ready, () => session.Enter(mode, name, roomProperties));
}
