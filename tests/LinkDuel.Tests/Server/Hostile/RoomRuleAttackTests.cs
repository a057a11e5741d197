using LinkDuel.Harness.Network;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Tests.Server.Hostile;

/// <summary>Seated players and outsiders who try what the rooms' rules forbid, over real sockets.</summary>
public sealed class RoomRuleAttackTests(HostileServer server) : AttackTest(server)
{
    private static readonly PropertyTable Duel = new RoomOptions { MaxPlayers = 2, PlayerTtl = 28_000 }.ToProperties();


    [Fact]
    public async Task AMatchsRoomIsItsMembersAloneAndHiddenFromEveryoneElse()
    {
        var (ann, bob, eve) = (Server.NewAccount("ann"), Server.NewAccount("bob"), Server.NewAccount("eve"));
        string match = HostileServer.Match(ann, bob);
        var (annsSocket, bobsSocket, evesSocket) = (await SignIn(ann), await SignIn(bob), await SignIn(eve));
        evesSocket.Send(new JoinLobby("default"));
        await evesSocket.ExpectAsync<RoomList>();

        Assert.Equal(JoinError.RoomAlreadyExists, await Refusal(evesSocket, EntryMode.Create, match));
        var created = await Enter(bobsSocket, EntryMode.Create, match);
        Assert.Equal(JoinError.RoomNotFound, await Refusal(evesSocket, EntryMode.Join, match));
        Assert.Equal(JoinError.RoomNotFound, await Refusal(evesSocket, EntryMode.Rejoin, match));
        Assert.Equal(JoinError.NoRandomMatch, await Refusal(evesSocket, EntryMode.JoinRandom, ""));
        evesSocket.Send(new ListRooms("default"));
        Assert.Empty((await evesSocket.ExpectAsync<RoomList>()).Rooms);

        // The matched guest still finds its seat free, and sees the room where it could rejoin.
        var joined = await Enter(annsSocket, EntryMode.Join, match);
        Assert.Equal(2, joined.Seats.Count);
        Assert.Equal(2, (await bobsSocket.ExpectAsync<PlayerEntered>()).Seat.Actor);
        annsSocket.Send(new ListRooms("default"));
        Assert.Equal([match], (await annsSocket.ExpectAsync<RoomList>()).Rooms.Select(room => room.Name));
        Assert.Equal(1, created.Actor);
    }

    [Fact]
    public async Task AnOrdinaryRoomStillTakesAnyoneAndARandomJoin()
    {
        var (ann, bob) = (await SignIn(Server.NewAccount("ann")), await SignIn(Server.NewAccount("bob")));
        await Enter(ann, EntryMode.Create, "open to all");

        var joined = await Enter(bob, EntryMode.JoinRandom, "");

        Assert.Equal("open to all", joined.Name);
    }

    [Fact]
    public async Task AGuestsWriteOfTheRoomsByteKeysIsIgnoredAndTheDoorStaysShut()
    {
        var (ann, bob) = await Duelists();

        bob.Send(new SetProperties(SetProperties.OfRoom, new() { [RoomKeys.MaxPlayers] = 3, [RoomKeys.PlayerTtl] = 0 }));
        bob.Send(new SetProperties(SetProperties.OfRoom, new() { ["Board"] = "mine", [RoomKeys.IsOpen] = true }));
        bob.Send(new SetProperties(SetProperties.OfRoom, new() { ["Board"] = "bob's" }));

        // Bob's own text write is the first of his that Ann hears; the other two never came through.
        var heard = await ann.ExpectAsync<Relayed>();
        Assert.Equal(new PropertyTable { ["Board"] = "bob's" }, ((SetProperties)heard.Body).Changes);
        var eve = await SignIn(Server.NewAccount("eve"));
        Assert.Equal(JoinError.RoomFull, await Refusal(eve, EntryMode.Join, "duel"));

        // The master's own write of them goes through as before.
        ann.Send(new SetProperties(SetProperties.OfRoom, new() { [RoomKeys.MaxPlayers] = 1 }));
        Relayed fromAnn;
        while ((fromAnn = await bob.ExpectAsync<Relayed>()).Sender != 1)
        {
            // Bob hears his own write first.
        }

        Assert.Equal(1, ((SetProperties)fromAnn.Body).Changes.GetInt(RoomKeys.MaxPlayers));
    }

    [Fact]
    public async Task ARemovalTakesOnlyItsSendersCachedEventsAndTheMasterAlsoTheScenes()
    {
        var (ann, bob) = await Duelists(maxPlayers: 4);
        var carol = await SignIn(Server.NewAccount("carol"));
        Cache(ann, "timer", 1);
        Cache(bob, "bob's", 2);
        Cache(bob, "bob's", 3);
        await Settle(ann, bob);
        await Enter(carol, EntryMode.Join, "duel");
        Cache(carol, "carol's", 4);
        Cache(carol, "carol's", 5);
        await Settle(carol);

        // Bob tries to take out Ann's timer, and takes out his own.
        Remove(bob, "timer");
        Remove(bob, "bob's", 2);
        // Carol leaves for good, and what she cached is the scene's: Ann may take one, Bob may not.
        carol.Send(new LeaveRoom(KeepSeat: false));
        await carol.ExpectAsync<RoomLeft>();
        Remove(bob, "carol's", 4);
        Remove(ann, "carol's", 5);
        await Settle(ann, bob);

        var dave = await SignIn(Server.NewAccount("dave"));
        await Enter(dave, EntryMode.Join, "duel");
        await Settle(bob);
        var replayed = new List<string>();
        while (await dave.NextAsync() is Relayed { Body: RaiseEvent raised })
        {
            replayed.Add($"{raised.Content[0].AsText()} {raised.Content[1].AsInt()}");
        }

        // Ann and Bob cached theirs at once, so either may have come first.
        Assert.Equal(["bob's 3", "carol's 4", "timer 1"], replayed.Order());
    }

    /// <summary>Waits until the server has carried out all that the clients have sent so far.</summary>
    private static async Task Settle(params HostileClient[] senders)
    {
        foreach (var sender in senders)
        {
            sender.Send(new RemoteCall(1, "Settled", Echo: true, []));
            while (await sender.ExpectAsync<Relayed>() is not { Body: RemoteCall { Name: "Settled" } })
            {
                // What others sent meanwhile is not what this waits for.
            }
        }
    }

    private static void Cache(HostileClient client, string what, int number) => client.Send(new RaiseEvent(
        61, [what, number], new() { Receivers = EventReceivers.Others, Caching = EventCaching.AddToRoomCache }));

    private static void Remove(HostileClient client, params NetValue[] content) => client.Send(
        new RaiseEvent(61, content, new() { Caching = EventCaching.RemoveFromRoomCache }));

    private static async Task<RoomEntered> Enter(HostileClient client, EntryMode mode, string name)
    {
        client.Send(new EnterRoom(mode, name, Duel, []));
        return await client.ExpectAsync<RoomEntered>();
    }

    private static async Task<JoinError> Refusal(HostileClient client, EntryMode mode, string name)
    {
        client.Send(new EnterRoom(mode, name, Duel, []));
        return (await client.ExpectAsync<EntryRefused>()).Error;
    }

    private async Task<(HostileClient Ann, HostileClient Bob)> Duelists(int maxPlayers = 2)
    {
        var (ann, bob) = (await SignIn(Server.NewAccount("ann")), await SignIn(Server.NewAccount("bob")));
        ann.Send(new EnterRoom(EntryMode.Create, "duel", new RoomOptions { MaxPlayers = maxPlayers }.ToProperties(), []));
        await ann.ExpectAsync<RoomEntered>();
        await Enter(bob, EntryMode.Join, "duel");
        await ann.ExpectAsync<PlayerEntered>();
        return (ann, bob);
    }
}
