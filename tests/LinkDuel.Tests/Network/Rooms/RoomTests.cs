/*
 * Drives a two-seat room directly, with no sockets and no real time. The constructor seats Ann,
 * then Bob, and the tests pass messages to Handle as one of them, move time by giving plain
 * seconds to Leave and Tick, and read what Peer recorded. Refusals show in three ways: Enter
 * returns a JoinError, Handle ignores a message silently, or Handle throws ProtocolException.
 * xUnit builds a new instance for each case, so no room is shared between them.
 */
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Tests.Network.Rooms;

/// <summary>One room's rules, on a clock that is just a number.</summary>
public sealed class RoomTests
{
    /// <summary>
    /// PlayerTtl is in milliseconds while the room's clock counts seconds: a seat kept from 10 is
    /// held until 10 + 28 = 38, the figure that the tests below work with.
    /// </summary>
    private readonly Room room = new("duel", new RoomOptions { MaxPlayers = 2, PlayerTtl = 28_000 }.ToProperties());
    private readonly Peer ann = new("ann");
    private readonly Peer bob = new("bob");

    public RoomTests()
    {
        // Entry order matters: the first to enter becomes actor 1 and master, the second actor 2.
        // The tests have these numbers, and view ids such as 1001 and 2001 that go with them,
        // written in.
        room.Enter(ann, EntryMode.Create, []);
        room.Enter(bob, EntryMode.Join, new() { ["Score"] = 7 });
        // Emptying both lists lets the tests index from Heard[0], or expect nothing at all,
        // without counting the messages of this set-up.
        ann.Heard.Clear();
        bob.Heard.Clear();
    }

    /// <summary>
    /// Only the keys go to the theories, so a case is named by readable text, and the test looks
    /// its message up again in the dictionary.
    /// </summary>
    public static TheoryData<string> Overreaches => [.. OverreachesOfTheGuest.Keys];

    public static TheoryData<string> Abuses => [.. AbusesOfTheGuest.Keys];

    /// <summary>
    /// Well-formed requests from Bob, actor 2, for things that belong to Ann, to the scene or to
    /// the master. The room drops them without a word and keeps the sender.
    /// </summary>
    private static Dictionary<string, RoomMessage> OverreachesOfTheGuest => new()
    {
        ["another's properties"] = new SetProperties(1, new() { ["Score"] = 0 }),
        ["the room's scene"] = new SetProperties(SetProperties.OfRoom, new() { [RoomKeys.Scene] = "Menu" }),
        ["the master's role"] = new SetMaster(2),
        ["a scene view's stream"] = new StreamState(1, [5]),
        ["another's stream"] = new StreamState(1001, [5]),
        ["another's object"] = new Despawn(1001),
    };

    /// <summary>
    /// Some of these break a rule with the first message, others only by repetition, which is why
    /// the factory takes the turn's number. With n below 900, "endless objects" asks for ids 2001
    /// to 2900, different each time, so it cannot fail merely for using one id twice.
    /// </summary>
    private static Dictionary<string, Func<int, RoomMessage>> AbusesOfTheGuest => new()
    {
        ["an object under another's number"] = n => new Spawn(1001 + n, "Player", []),
        ["one id twice"] = _ => new Spawn(2001, "Player", []),
        ["a reserved event"] = _ => new RaiseEvent(FlagEvent.SetReady, [], new()),
        ["endless objects"] = n => new Spawn(2001 + n, "Player", []),
        ["endless cached events"] = _ => new RaiseEvent(1, [], new() { Caching = EventCaching.AddToRoomCache }),
        ["endless room properties"] = n => new SetProperties(0, new() { [$"key {n}"] = new string('x', 100) }),
        ["endless player properties"] = n => new SetProperties(2, new() { [$"key {n}"] = n }),
    };

    [Fact]
    public void ADroppedMasterHandsOverAndGetsItsSeatBackButNotItsRole()
    {
        room.Handle(ann, new Spawn(1001, "Player", []));
        room.Leave(ann, keepSeat: true, now: 10);
        Assert.Equal(new PlayerLeft(1, SeatKept: true, Master: 2), bob.Heard[^1]);

        // Just short of 38, so Ann's empty seat still counts: a stranger finds the room full with
        // only Bob present, and Ann herself must use Rejoin, because Join is refused to someone
        // who has a seat.
        room.Tick(37.9);
        Assert.Equal(JoinError.RoomFull, room.Enter(new Peer("eve"), EntryMode.Join, []));
        Assert.Equal(JoinError.NoSeat, room.Enter(new Peer("eve"), EntryMode.Rejoin, []));
        Assert.Equal(JoinError.AlreadySeated, room.Enter(ann, EntryMode.Join, []));
        Assert.Null(room.Enter(ann, EntryMode.Rejoin, []));

        // Ann is actor 1 again, but Bob, actor 2, stays master. Seats[1] is Bob's, with the Score
        // of 7 that he brought when he joined.
        var entered = Assert.IsType<RoomEntered>(ann.Heard[0]);
        Assert.Equal((1, 2, 7), (entered.Actor, entered.Master, entered.Seats[1].Properties.GetInt("Score")));
        // Her own object outlived her absence and is replayed to her after the entry message.
        Assert.Equal("from 1: Spawn 1001 Player()", ann.Heard[1].ToString());
    }

    /// <summary>
    /// A kept seat goes at 10 + 28 = 38; one given up goes at 10, the moment of leaving.
    /// </summary>
    [Theory]
    [InlineData(true, 38)]
    [InlineData(false, 10)]
    public void ASeatIsFreedAtItsTimeAndItsNumberIsNeverReused(bool keepSeat, double freedAt)
    {
        room.Leave(bob, keepSeat, now: 10);
        room.Tick(freedAt);

        Assert.Equal(new PlayerLeft(2, SeatKept: false, Master: 1), ann.Heard[^1]);
        Assert.Equal(JoinError.NoSeat, room.Enter(bob, EntryMode.Rejoin, []));
        Assert.Null(room.Enter(bob, EntryMode.Join, []));
        // Bob was actor 2 and comes back as 3. The refused Rejoin before it sent him nothing, or
        // RoomEntered would not be his first message.
        Assert.Equal(3, Assert.IsType<RoomEntered>(bob.Heard[0]).Actor);
    }

    /// <summary>
    /// The wait is what remains until 38: 28 at 10, 7.5 at 30.5, and null once the seat is freed at
    /// 38. Ann, who is still inside, and a viewer without a name get null too.
    /// </summary>
    [Theory]
    [InlineData("bob", 10, 28.0)]
    [InlineData("bob", 30.5, 7.5)]
    [InlineData("bob", 38, null)]
    [InlineData("ann", 20, null)]
    [InlineData(null, 20, null)]
    public void AListingTellsOnlyTheOneWhoLeftHowLongTheSeatWaits(string? viewer, double now, double? seconds)
    {
        room.Leave(bob, keepSeat: true, now: 10);
        room.Tick(now);

        Assert.Equal(seconds, room.ToListing(viewer, now).SecondsSeatIsKept);
    }

    /// <summary>
    /// The end is 5, when the last player leaves, plus the time-to-live in seconds: 5 + 0, 5 + 30,
    /// and 5 + 300 for int.MaxValue, because the room caps the value at 300 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(30_000, 35)]
    [InlineData(int.MaxValue, 305)]
    public void AnEmptyRoomLivesForItsTimeToLive(int ttl, double endsAt)
    {
        room.Handle(ann, new SetProperties(SetProperties.OfRoom, new() { [RoomKeys.EmptyRoomTtl] = ttl }));
        room.Leave(ann, keepSeat: true, now: 1);
        // Ann's leaving starts no countdown while Bob is present, however late the clock.
        Assert.False(room.HasExpired(1000));

        // Both seats are kept, until 29 and 33, yet a time-to-live of 0 ends the room at 5: a kept
        // seat does not keep an empty room alive.
        room.Leave(bob, keepSeat: true, now: 5);
        Assert.False(room.HasExpired(endsAt - 0.01));
        Assert.True(room.HasExpired(endsAt));
    }

    [Fact]
    public void AClosedRoomTakesBackItsOwnPlayersOnly()
    {
        // Raising MaxPlayers to 4 leaves seats to spare, so the refusal below can come only from
        // the room being closed.
        room.Handle(ann, new SetProperties(0, new() { [RoomKeys.IsOpen] = false, [RoomKeys.MaxPlayers] = 4 }));
        room.Leave(bob, keepSeat: true, now: 0);

        Assert.False(room.IsWaitingForPlayers);
        Assert.Equal(JoinError.RoomClosed, room.Enter(new Peer("eve"), EntryMode.Join, []));
        Assert.Null(room.Enter(bob, EntryMode.Rejoin, []));
    }

    /// <summary>
    /// Bob is the sender. In the last case the list of actors takes precedence over Others: it
    /// names Bob twice and he hears the event once, although he sent it, while 9, who is not in the
    /// room, is passed over.
    /// </summary>
    [Theory]
    [InlineData(EventReceivers.Others, new int[0], 1, 0)]
    [InlineData(EventReceivers.All, new int[0], 1, 1)]
    [InlineData(EventReceivers.MasterClient, new int[0], 1, 0)]
    [InlineData(EventReceivers.Others, new[] { 2, 2, 9 }, 0, 1)]
    public void AnEventReachesThoseItIsAddressedTo(EventReceivers receivers, int[] actors, int toAnn, int toBob)
    {
        room.Handle(bob, new RaiseEvent(61, [], new() { Receivers = receivers, TargetActors = actors }));

        Assert.Equal((toAnn, toBob), (ann.Heard.Count, bob.Heard.Count));
    }

    [Fact]
    public void AJoinerIsReplayedTheCachedEventsAndObjectsThatWereNotRemoved()
    {
        var cached = new RaiseEventOptions { Caching = EventCaching.AddToRoomCache };
        room.Handle(ann, new RaiseEvent(61, ["gone", 1], cached));
        room.Handle(ann, new RaiseEvent(61, ["kept", 2], cached));
        room.Handle(ann, new RaiseEvent(61, ["never cached"], new()));
        // An event for named actors is not replayed to a later joiner, even when it asks for the
        // cache.
        room.Handle(ann, new RaiseEvent(61, ["private"], cached with { TargetActors = [1] }));
        // Removal goes by content: the single value "gone" also takes away the event cached as
        // ("gone", 1), and leaves ("kept", 2).
        room.Handle(ann, new RaiseEvent(61, ["gone"], new() { Caching = EventCaching.RemoveFromRoomCache }));
        room.Handle(bob, new Spawn(2001, "Player", []));
        // Ann may remove Bob's object because she is master; the same request from a guest is
        // ignored.
        room.Handle(ann, new Despawn(2001));
        // Bob gives up his seat, as the room has only two and Eve needs one.
        room.Leave(bob, keepSeat: false, now: 0);

        var eve = new Peer("eve");
        room.Enter(eve, EntryMode.Join, []);

        // The skipped message is Eve's own RoomEntered. Comparing the whole remainder also proves
        // that nothing else was replayed.
        Assert.Equal(["from 1: Event 61(kept, 2)"], eve.Heard.Skip(1).Select(message => message.ToString()));
    }

    [Theory]
    [MemberData(nameof(Overreaches))]
    public void WhatIsNotAPlayersToChangeIsIgnored(string overreach)
    {
        // The object must exist first, or the requests about 1001 could be ignored simply for
        // naming nothing.
        room.Handle(ann, new Spawn(1001, "Player", []));

        room.Handle(bob, OverreachesOfTheGuest[overreach]);

        Assert.Empty(ann.Heard);
        Assert.Equal(1, room.Master);
    }

    [Theory]
    [MemberData(nameof(Abuses))]
    public void AbuseIsAProtocolViolation(string abuse) => Assert.Throws<ProtocolException>(() =>
    {
        // The first violation leaves the loop through the exception, so 900 is only an upper bound
        // that the limits must fall within.
        for (var n = 0; n < 900; n++)
        {
            room.Handle(bob, AbusesOfTheGuest[abuse](n));
        }
    });

    [Fact]
    public void AGuestWhoComesBackAgainAndAgainFillsNoRoomForOthers()
    {
        const int ObjectsEachTime = 14;
        var cached = new RaiseEventOptions { Caching = EventCaching.AddToRoomCache };
        for (var visit = 0; visit < 2 * RoomLimits.MaxPlayers; visit++)
        {
            // Bob gets a new actor number at each entry, 2 on visit 0, 3 on visit 1, and his view
            // ids must move with it, since spawning under another's number is a violation.
            var firstView = (visit + 2) * ViewIds.PerActor;
            for (var view = firstView; view < firstView + ObjectsEachTime; view++)
            {
                room.Handle(bob, new Spawn(view, "Junk", [new string('x', 500)]));
            }

            // Without a kept seat his objects go with him. If they stayed, 14 objects of 500
            // characters would pile up per visit and could crowd out the event that Ann caches
            // below.
            room.Leave(bob, keepSeat: false, now: visit);
            room.Enter(bob, EntryMode.Join, []);
        }

        room.Handle(ann, new RaiseEvent(61, ["kept"], cached));
        var eve = new Peer("eve");
        room.Leave(bob, keepSeat: false, now: 100);
        room.Enter(eve, EntryMode.Join, []);

        Assert.Contains("from 1: Event 61(kept)", eve.Heard.Select(message => message.ToString()));
    }

    /// <summary>
    /// Records messages in the order sent and on the calling thread, so a test can assert as soon
    /// as the room's method returns.
    /// </summary>
    private sealed class Peer(string userId) : IRoomPeer
    {
        public string UserId => userId;

        public List<Message> Heard { get; } = [];

        public void Send(Message message) => Heard.Add(message);
    }
}
