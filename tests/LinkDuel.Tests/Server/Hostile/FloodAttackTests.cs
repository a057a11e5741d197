using LinkDuel.Harness.Network;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Tests.Server.Hostile;

/// <summary>Clients that push more than their share, over real sockets, and what the others still get.</summary>
public sealed class FloodAttackTests(HostileServer server) : AttackTest(server)
{
    // A little under the 3,000 messages that a burst may hold, in frames of an honest size.
    private const int NearlyABurst = 2800;
    private const int CallsAFrame = 400;


    [Fact]
    public async Task AFlooderGetsNoFreshAllowanceByReconnectingAndItsVictimStays()
    {
        var (flooder, victim, carol) =
            (Server.NewAccount("flooder"), await SignIn(Server.NewAccount("victim")), Server.NewAccount("carol"));
        var room = new RoomOptions { MaxPlayers = 3, PlayerTtl = 60_000 }.ToProperties();
        victim.Send(new EnterRoom(EntryMode.Create, "flooded", room, []));
        await victim.ExpectAsync<RoomEntered>();
        var first = await SignIn(flooder);
        first.Send(new EnterRoom(EntryMode.Join, "flooded", [], []));
        await first.ExpectAsync<RoomEntered>();
        Burst(first);

        // Straight back into the kept seat, for another burst, once the server has taken in the first: a rejoin
        // replaces a connection whose frames the server is still reading.
        first.Send(new Ping(0));
        await first.ExpectAsync<Pong>();
        first.Dispose();
        var second = await SignIn(flooder);
        second.Send(new EnterRoom(EntryMode.Rejoin, "flooded", [], []));
        Burst(second);

        Assert.Equal(new Goodbye(DisconnectCause.ProtocolViolation), (await second.UntilClosedAsync())[^1]);

        // The victim, which has read nothing all this while, is still in the room and hears an honest player.
        var honest = await SignIn(carol);
        honest.Send(new EnterRoom(EntryMode.Join, "flooded", [], []));
        await honest.ExpectAsync<RoomEntered>();
        honest.Send(new RemoteCall(1, "Honest", Echo: false, []));
        var heard = new List<Message>();
        while (await victim.NextAsync() is { } message and not Relayed { Body: RemoteCall { Name: "Honest" } })
        {
            heard.Add(message);
        }

        Assert.DoesNotContain(heard, message => message is Goodbye);
        Assert.InRange(heard.Count(message => message is Relayed { Sender: 2 }), NearlyABurst, 2 * NearlyABurst);
    }

    [Fact]
    public async Task TwoConnectionsOfOnePlayerShareOneAllowance()
    {
        var player = Server.NewAccount("twice");
        var (first, second) = (await SignIn(player), await SignIn(player));

        Burst(first, new Ping(0));
        Burst(second, new Ping(0));

        Assert.Equal(new Goodbye(DisconnectCause.ProtocolViolation), (await second.UntilClosedAsync())[^1]);
        first.Send(new Ping(1));
        Assert.IsType<Pong>(await first.NextAsync());
    }

    [Fact]
    public async Task ARoomListFitsInOneFrameHoweverMuchItsRoomsList()
    {
        var lister = await SignIn(Server.NewAccount("wide"));
        var keys = Enumerable.Range(0, 50).Select(key => $"key {key}").ToList();
        var wide = new RoomOptions
        {
            EmptyRoomTtl = 60_000,
            LobbyKeys = keys,
            Properties = new(keys.Select(key => KeyValuePair.Create((PropertyKey)key, (NetValue)new string('x', 100)))),
        }.ToProperties();
        for (var room = 0; room < 8; room++)
        {
            lister.Send(new LeaveRoom(KeepSeat: false), new EnterRoom(EntryMode.Create, $"wide {room}", wide, []));
            await lister.ExpectAsync<RoomEntered>();
        }

        var reader = await SignIn(Server.NewAccount("reader"));
        reader.Send(new JoinLobby(RoomClient.DefaultLobby));
        var list = await reader.ExpectAsync<RoomList>();

        Assert.InRange(new WireWriter().Message(list).Length, 1, RoomLimits.MaxFrameBytes);
        Assert.Contains(list.Rooms, room => room.Name == "wide 0");
        Assert.All(list.Rooms, room => Assert.True(room.Properties.ContainsKey(RoomKeys.IsOpen)));
    }

    private static void Burst(HostileClient client, Message? message = null)
    {
        for (var sent = 0; sent < NearlyABurst; sent += CallsAFrame)
        {
            client.Send([.. Enumerable.Repeat(message ?? new RemoteCall(1, "Flood", Echo: false, [sent]), CallsAFrame)]);
        }
    }
}
