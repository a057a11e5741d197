using System.Diagnostics;
using System.Net.WebSockets;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Server;
using LinkDuel.Server.Hosting;
using LinkDuel.Tests.Network.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Tests.Server.Rooms;

/// <summary>The real clients against a real server, over loopback and in real time.</summary>
public sealed class RealSocketTests : IAsyncLifetime
{
    private const string Queue = "testqueue";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder data = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<Device> devices = [];
    private GameServer server = null!;

    public async Task InitializeAsync() =>
        server = await GameServer.StartAsync(new(ServerSettings.LoopbackUrl(0), data.Path), NullLogger.Instance);

    public async Task DisposeAsync()
    {
        devices.ForEach(device => device.Dispose());
        await server.DisposeAsync();
        data.Dispose();
    }

    [Fact]
    public async Task TwoPlayersMeetThroughATicketShareARoomDropAndRejoin()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        var annsTicket = await FileTicket(ann);
        await FileTicket(bob);
        string match = (await Ask<MatchmakingTicket>((ok, failed) =>
            ann.Backend.GetTicket(Queue, annsTicket.TicketId, ok, failed))).MatchId!;

        ann.Rooms.CreateRoom(match, RoomWorld.Duel);
        await Until(() => ann.Rooms.InRoom);
        bob.Rooms.JoinRoom(match);
        await Until(() => bob.Rooms.InRoom);
        string board = new('x', 5000);
        ann.Player.Room.SetProperty("Board", board);
        await Until(() => bob.Player.Room.Properties.GetText("Board") == board);

        // The socket goes from under the client, as it does when a network fails.
        ann.Connection!.Dispose();
        await Until(() => bob.Rooms.IsMasterClient && !ann.Rooms.IsConnected);
        ann.Rooms.ReconnectAndRejoin();
        await Until(() => ann.Rooms.InRoom);
        ann.Rooms.RaiseEvent(61, ["back"]);
        await Until(() => bob.Player.Diary.Count == 6);

        Assert.Equal(board, ann.Player.Room.Properties.GetText("Board"));
        Assert.Equal(["bob entered", "disconnected ConnectionLost", "joined"], ann.Player.Diary[3..]);
        Assert.Equal(["bob is master", "ann left", "ann entered", "event 61 back from 1"], bob.Player.Diary[2..]);
    }

    [Fact]
    public async Task ATokenOpensTheDoorForItsOwnPlayerOnly()
    {
        using var line = new HttpLine(server.Address);
        var (ann, eve) = (new BackendCaller(line.Handle, "ann"), new BackendCaller(line.Handle, "eve"));
        var device = Add("eve");
        device.Rooms.SetAuthentication(ann.PlayerId, eve.RoomToken());
        device.Rooms.Connect();

        await Until(() => device.Player.Diary.Count > 0);
        Assert.Equal(["disconnected AuthenticationFailed"], device.Player.Diary);
    }

    [Fact]
    public async Task AFrameWithoutEndIsCutOff()
    {
        using var patience = new CancellationTokenSource(Patience);
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(WebSocketConnector.AddressOf(server.Address), patience.Token);
        byte[] tooMuch = new byte[RoomLimits.MaxFrameBytes + 1];
        await socket.SendAsync(tooMuch, WebSocketMessageType.Binary, endOfMessage: false, patience.Token);

        var goodbye = await socket.ReceiveAsync(tooMuch, patience.Token);
        Assert.Equal([42, (byte)DisconnectCause.ProtocolViolation], tooMuch[..goodbye.Count]);
    }

    private Device Add(string name)
    {
        devices.Add(new Device(server.Address, name));
        return devices[^1];
    }

    private async Task<Device> SignIn(string name)
    {
        var device = Add(name);
        var login = await Ask<LoginResult>((ok, failed) => device.Backend.Login(LoginKinds.Custom, name, ok, failed));
        string token = await Ask<string>((ok, failed) => device.Backend.GetRoomToken("tests", ok, failed));
        device.Entity = new EntityKey(login.EntityId, login.EntityType);
        device.Rooms.SetAuthentication(login.PlayerId, token);
        device.Rooms.Connect();
        await Until(() => device.Rooms.IsConnectedAndReady);
        return device;
    }

    private Task<MatchmakingTicket> FileTicket(Device device) => Ask<MatchmakingTicket>((ok, failed) =>
        device.Backend.CreateTicket(Queue, device.Entity!, new("1.0", device.Rooms.Region), 60, ok, failed));

    private async Task<T> Ask<T>(Action<Action<T>, Action<BackendError>> request)
    {
        var answer = new TaskCompletionSource<T>();
        request(answer.SetResult, error => answer.SetException(new InvalidOperationException(error.Report)));
        await Until(() => answer.Task.IsCompleted);
        return await answer.Task;
    }

    private async Task Until(Func<bool> isDone)
    {
        for (var deadline = clock.Elapsed + Patience; !isDone(); await Task.Delay(5))
        {
            Assert.True(clock.Elapsed < deadline, string.Join(", ", devices.SelectMany(device => device.Player.Diary)));
            devices.ForEach(device => device.Step(clock.Elapsed.TotalSeconds));
        }
    }

    private sealed class Device : IRoomConnector, IDisposable
    {
        private readonly WebSocketConnector sockets;
        private readonly HttpBackendTransport http;

        public Device(Uri server, string name)
        {
            (sockets, http) = (new WebSocketConnector(server), new HttpBackendTransport(server));
            Backend = new BackendClient(http, NullLogger.Instance) { TitleId = Titles.Development };
            Player = new Player(this, name);
        }

        public BackendClient Backend { get; }

        public Player Player { get; }

        public RoomClient Rooms => Player.Client;

        public EntityKey? Entity { get; set; }

        public IRoomConnection? Connection { get; private set; }

        public IRoomConnection Connect() => Connection = sockets.Connect();

        public void Step(double now)
        {
            Backend.Receive();
            Rooms.Receive(now);
            Rooms.Send();
        }

        public void Dispose()
        {
            Rooms.Dispose();
            http.Dispose();
        }
    }
}
