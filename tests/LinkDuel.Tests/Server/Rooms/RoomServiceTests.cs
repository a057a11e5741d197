using System.Net;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;
using LinkDuel.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Tests.Server.Rooms;

/// <summary>The service against clients that lie, babble, flood or stop listening.</summary>
public sealed class RoomServiceTests : IRoomAuthenticator
{
    private static readonly RemoteCall Call = new(1, "Add", Echo: false, [1, "two", new[] { 3 }]);

    private readonly RoomService service;

    public RoomServiceTests() => service = new RoomService(this, NullLogger.Instance);

    public static TheoryData<string> BadFrames => [.. Frames.Keys];

    private static Dictionary<string, byte[]> Frames => new()
    {
        ["empty"] = [],
        ["unknown code"] = [99],
        ["cut short"] = Encode(Call)[..^1],
        ["nil for a text"] = [3, 0xC0],
        ["two billion arguments"] = [22, 1, 0xA0, 0xC2, 0xDD, 0x7F, 0xFF, 0xFF, 0xFF],
        ["oversized"] = Encode(Call with { Arguments = [new string('x', RoomLimits.MaxFrameBytes)] }),
        ["another's number"] = Encode(new Relayed(1, Call)),
        ["a second identity"] = Encode(new Hello("1.0", "ann", "token of ann")),
        ["a second room"] = Encode(new EnterRoom(EntryMode.Create, "other", [], [])),
        ["a flood"] = Encode([.. Enumerable.Repeat(new Ping(0), 5000)]),
    };

    bool IRoomAuthenticator.IsRoomTokenValid(string username, string token) => token == $"token of {username}";

    [Theory]
    [InlineData("ann", "token of bob")]
    [InlineData("", "token of ")]
    [InlineData(null, null)]
    public void NobodyGetsInWithoutATokenOfTheirOwn(string? username, string? token)
    {
        var client = new RawClient(service);
        Message first = username is null ? new Ping(0) : new Hello("1.0", username, token!);
        client.Send(Encode(first, new EnterRoom(EntryMode.Create, "duel", [], [])));

        Assert.Equal([new Goodbye(DisconnectCause.AuthenticationFailed)], client.Heard);
        Assert.True(client.IsClosed);
        Assert.Equal(0, service.RoomCount);
    }

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void ABadClientIsDroppedAlone(string frame)
    {
        var (ann, bob) = (Seat("ann", EntryMode.Create), Seat("bob", EntryMode.Join));

        bob.Send(Frames[frame]);
        bob.Send(Encode(Call));

        Assert.Equal(new Goodbye(DisconnectCause.ProtocolViolation), bob.Heard[^1]);
        Assert.IsType<PlayerLeft>(ann.Heard[^1]);
        Assert.Equal((false, true), (ann.IsClosed, bob.IsClosed));
    }

    [Fact]
    public void AClientThatStopsReadingIsDroppedAlone()
    {
        var (ann, bob) = (Seat("ann", EntryMode.Create), Seat("bob", EntryMode.Join));
        bob.IsReading = false;

        ann.Send(Encode(Call));

        Assert.IsType<PlayerLeft>(ann.Heard[^1]);
        Assert.Equal((false, true), (ann.IsClosed, bob.IsClosed));
    }

    [Fact]
    public void AFaultWhileFlushingOneClientEndsThatClientAloneAndTheOthersGoOnHearing()
    {
        var (ann, bob, carol) = (Seat("ann", EntryMode.Create), Seat("bob", EntryMode.Join), Seat("carol", EntryMode.Join));
        bob.Fault = new OutOfMemoryException();

        ann.Send(Encode(Call));
        bob.Fault = null;
        ann.Send(Encode(Call with { Name = "Again" }));

        Assert.Equal((false, true, false), (ann.IsClosed, bob.IsClosed, carol.IsClosed));
        Assert.Equal(
            ["Add", "Again"],
            carol.Heard.OfType<Relayed>().Select(relayed => ((RemoteCall)relayed.Body).Name));
        Assert.DoesNotContain(bob.Heard, message => message is Relayed { Body: RemoteCall { Name: "Again" } });
        Assert.Contains(ann.Heard, message => message is PlayerLeft { Actor: 2 });
    }

    [Fact]
    public void OnePlayerCannotLeaveRoomsLyingAboutWithoutEnd()
    {
        var ann = Seat("ann", EntryMode.Create);
        var lingering = new RoomOptions { EmptyRoomTtl = 60_000 }.ToProperties();
        for (var n = 0; n < 40; n++)
        {
            ann.Send(Encode(new LeaveRoom(KeepSeat: false), new EnterRoom(EntryMode.Create, $"{n}", lingering, [])));
        }

        Assert.Equal(new EntryRefused(EntryMode.Create, JoinError.TooManyRooms), ann.Heard[^1]);
        service.Tick(now: 60);
        Assert.Equal(0, service.RoomCount);
    }

    [Theory]
    [InlineData("2001:db8:0:7::1", "2001:db8:0:7::2", false)]
    [InlineData("2001:db8:0:7::1", "2001:db8:0:8::1", true)]
    [InlineData("192.0.2.1", "::ffff:192.0.2.1", false)]
    [InlineData("192.0.2.1", "192.0.2.2", true)]
    public void TheRoomsOfOneAddressOrOneIPv6NetworkAreCountedTogether(
        string first, string neighbour, bool hasRoomsOfItsOwn)
    {
        var limited = new RoomService(this, NullLogger.Instance, roomsPerAddress: 2);
        Seat("ann", EntryMode.Create, "one", limited, IPAddress.Parse(first));
        Seat("bob", EntryMode.Create, "two", limited, IPAddress.Parse(first));

        var carol = Seat("carol", EntryMode.Create, "three", limited, IPAddress.Parse(neighbour));
        var dave = Seat("dave", EntryMode.Create, "four", limited, address: null);

        Assert.Equal(hasRoomsOfItsOwn, carol.Heard[^1] is RoomEntered);
        Assert.IsType<RoomEntered>(dave.Heard[^1]);
    }

    [Fact]
    public void NoCorruptionOfAFrameGetsAnExceptionOutOfTheService()
    {
        var random = new Random(7);
        byte[] sound = Encode(
            Call,
            new SetProperties(0, new() { ["text"] = 1.5f, [RoomKeys.MaxPlayers] = 2 }),
            new RaiseEvent(61, [true], new() { TargetActors = [1] }),
            new Spawn(1001, "Player", []));
        for (var n = 0; n < 3000; n++)
        {
            byte[] frame = [.. sound];
            frame[random.Next(frame.Length)] = (byte)random.Next(256);
            frame[random.Next(frame.Length)] = (byte)random.Next(0xC0, 0xE0);
            var client = Seat($"player {n}", EntryMode.Create, room: $"room {n}");

            Assert.Null(Record.Exception(() => client.Send(frame)));
        }
    }

    private static byte[] Encode(params Message[] messages) =>
        messages.Aggregate(new WireWriter(), (wire, message) => wire.Message(message)).Written.ToArray();

    private RawClient Seat(
        string name, EntryMode mode, string room = "duel", RoomService? other = null, IPAddress? address = null)
    {
        var client = new RawClient(other ?? service, address);
        client.Send(Encode(new Hello("1.0", name, $"token of {name}"), new EnterRoom(mode, room, [], [])));
        return client;
    }

    private sealed class RawClient(RoomService service, IPAddress? address = null) : IClientChannel
    {
        private ClientSession? session;

        public List<Message> Heard { get; } = [];

        public bool IsReading { get; set; } = true;

        public bool IsClosed { get; private set; }

        public void Send(byte[] frame) => service.Receive(session ??= service.Accept(this, now: 0, address), frame, now: 0);

        /// <summary>Thrown by the next sends, as by a channel that has run out of memory.</summary>
        public Exception? Fault { get; set; }

        public bool TrySend(ReadOnlySpan<byte> frame)
        {
            if (Fault is { } fault)
            {
                throw fault;
            }

            for (var reader = new WireReader(frame.ToArray()); !reader.AtEnd;)
            {
                Heard.Add(reader.Message());
            }

            return IsReading;
        }

        public void Close() => IsClosed = true;
    }
}
