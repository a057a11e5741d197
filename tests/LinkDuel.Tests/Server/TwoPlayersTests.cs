using System.Diagnostics;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Server;
using LinkDuel.Server.Hosting;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Tests.Server;

/// <summary>Both services together, with real clients on real sockets.</summary>
public sealed class TwoPlayersTests
{
    private const string Queue = "testqueue";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task TheyMeetThroughATicketShareARoomDropAndRejoin()
    {
        using var data = new TempFolder();
        await using GameServer server =
            await GameServer.StartAsync(new(ServerSettings.LoopbackUrl(0), data.Path), NullLogger.Instance);
        using var ann = new Player(server.Address, "ann");
        using var bob = new Player(server.Address, "bob");
        var clock = Stopwatch.StartNew();
        await Until(() => ann.Rooms.IsConnectedAndReady && bob.Rooms.IsConnectedAndReady);

        ann.FileTicket();
        await Until(() => ann.Ticket is not null);
        bob.FileTicket();
        await Until(() => bob.Match is not null);
        ann.PollTicket();
        await Until(() => ann.Match is not null);
        Assert.Equal([bob.Entity, ann.Entity], ann.Match!.Members.Select(member => member.Entity));

        ann.Rooms.CreateRoom(ann.Match.MatchId, new RoomOptions { MaxPlayers = 2, PlayerTtl = 60_000 });
        await Until(() => ann.Rooms.InRoom);
        bob.Rooms.JoinRoom(bob.Match!.MatchId);
        await Until(() => ann.Rooms.InRoom && bob.Rooms.PlayerList.Count == 2);

        bob.Drop();
        await Until(() => !bob.Rooms.IsConnected && ann.Rooms.PlayerList[1].IsInactive);
        ann.Rooms.CurrentRoom!.SetProperty("gridSeed", 7);
        bob.Rooms.ReconnectAndRejoin();
        await Until(() => bob.Rooms.CurrentRoom?.Properties.GetInt("gridSeed", 0) == 7);
        await Until(() => !ann.Rooms.PlayerList[1].IsInactive);
        Assert.Equal(ann.Rooms.PlayerList[1].ActorNumber, bob.Rooms.LocalPlayer.ActorNumber);

        async Task Until(Func<bool> condition)
        {
            while (!condition())
            {
                Assert.True(clock.Elapsed < Patience, "The story stalled.");
                await Task.Delay(5);
                ann.Step(clock.Elapsed.TotalSeconds);
                bob.Step(clock.Elapsed.TotalSeconds);
            }
        }
    }

    /// <summary>One player's two clients, signing in as the game does.</summary>
    private sealed class Player : IRoomConnector, IDisposable
    {
        private readonly List<BackendError> errors = [];
        private readonly HttpBackendTransport transport;
        private readonly WebSocketConnector sockets;
        private readonly BackendClient backend;
        private IRoomConnection? connection;

        public Player(Uri server, string id)
        {
            transport = new HttpBackendTransport(server);
            sockets = new WebSocketConnector(server);
            backend = new BackendClient(transport, NullLogger.Instance) { TitleId = Titles.Development };
            Rooms = new RoomClient(this, NullLogger.Instance) { AppVersion = "1.0" };
            backend.Login(LoginKinds.Custom, id, ConnectAs, errors.Add);
        }

        public RoomClient Rooms { get; }

        public EntityKey? Entity { get; private set; }

        public MatchmakingTicket? Ticket { get; private set; }

        public MatchmakingMatch? Match { get; private set; }

        public void FileTicket() =>
            backend.CreateTicket(Queue, Entity!, new("1.0", Rooms.Region), giveUpAfterSeconds: 60, Keep, errors.Add);

        public void PollTicket() => backend.GetTicket(Queue, Ticket!.TicketId, Keep, errors.Add);

        /// <summary>Closes the socket behind the room client's back.</summary>
        public void Drop() => connection!.Dispose();

        public IRoomConnection Connect() => connection = sockets.Connect();

        public void Step(double now)
        {
            backend.Receive();
            Rooms.Receive(now);
            Rooms.Send();
            Assert.Empty(errors);
        }

        public void Dispose()
        {
            Rooms.Dispose();
            transport.Dispose();
        }

        private void ConnectAs(LoginResult session)
        {
            Entity = new EntityKey(session.EntityId, session.EntityType);
            backend.GetRoomToken("tests", Enter, errors.Add);

            void Enter(string token)
            {
                Rooms.SetAuthentication(session.PlayerId, token);
                Rooms.Connect();
            }
        }

        private void Keep(MatchmakingTicket ticket)
        {
            Ticket = ticket;
            if (ticket.MatchId is { } matchId)
            {
                backend.GetMatch(Queue, matchId, returnMemberAttributes: true, match => Match = match, errors.Add);
            }
        }
    }
}
