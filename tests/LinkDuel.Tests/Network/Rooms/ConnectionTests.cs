/*
 * Drives room clients against a test server inside RoomWorld and checks what each player is told
 * as connections start, break and resume. A test sets up players with Add, Connect or StartDuel,
 * disturbs a link, then lets time pass with Run, Settle or Step so that callbacks can arrive.
 * Results are read mainly from each Player's Diary, whose lines are compared in order, so a
 * repeated or misplaced callback fails a test as surely as a missing one.
 */
using LinkDuel.Network.Rooms;

namespace LinkDuel.Tests.Network.Rooms;

/// <summary>Connecting, finding a room, losing it and getting it back.</summary>
public sealed class ConnectionTests
{
    private readonly RoomWorld world = new();

    [Fact]
    public void RetriesAtOnceArePacedUntilTheServerIsBack()
    {
        var ann = world.Add("ann");
        world.Server.Stop();
        // Connect is called on each step, some 60 a second, yet 5 seconds give 5 attempts: a call
        // made too soon after the last attempt opens no new link.
        world.Run(5, () => ann.Client.Connect());
        Assert.Equal(5, world.LinkOf(ann).Attempts);
        Assert.All(ann.Diary, line => Assert.Equal("disconnected ServerUnreachable", line));

        world.Server.Start();
        world.Run(2, () => ann.Client.Connect());
        Assert.Equal("connected", ann.Diary[^1]);
        Assert.DoesNotContain(ann.Sent, message => message.ToString().Contains("secret"));
    }

    [Fact]
    public void PingAndServerTimeFollowTheLink()
    {
        var ann = world.Connect("ann");
        world.LinkOf(ann).Delay = TimeSpan.FromMilliseconds(100);
        world.Run(30);

        // Two trips of 100 ms make 200, and the 40 ms above that leave room for waiting on whole
        // steps. ServerTimestamp counts milliseconds, Server.Now seconds.
        Assert.InRange(ann.Client.Ping, 200, 240);
        Assert.InRange(ann.Client.ServerTimestamp - (world.Server.Now * 1000), -20, 20);
    }

    [Fact]
    public void TheLobbyListsFullRoomsWithTheirFlagsAndNothingHiddenOrOfAnotherVersion()
    {
        var (ann, _) = world.StartDuel();
        world.Connect("old", version: "0.9").Client.CreateRoom("old room");
        world.Connect("shy").Client.CreateRoom("hidden", new() { IsVisible = false });
        var eve = world.Connect("eve");
        eve.Client.JoinLobby();
        world.Settle();
        // Only the full duel is left: one other room is of version 0.9 and the other is not
        // visible.
        var listed = Assert.Single(eve.Rooms);
        Assert.Equal(("duel", 2, false), (listed.Name, listed.PlayerCount, listed.IsMatchFinished));

        ann.Room.IsMatchFinished = true;
        ann.Room.SetProperty("gridSeed", 5);
        world.Run(1.5);
        Assert.True(eve.Rooms[0].IsMatchFinished);
        Assert.False(eve.Rooms[0].Properties.ContainsKey("gridSeed"));

        // Each attempt is made twice in a row, and the second must return false because the first
        // is still unanswered. Joining the hidden room comes last since it succeeds and takes eve
        // into a room.
        Func<bool>[] attempts =
        [
            eve.Client.JoinRandomRoom, () => eve.Client.JoinRoom("old room"), () => eve.Client.CreateRoom("duel"),
            () => eve.Client.JoinRoom("duel"), () => eve.Client.RejoinRoom("duel"), () => eve.Client.JoinRoom("hidden"),
        ];
        foreach (var attempt in attempts)
        {
            Assert.True(attempt());
            Assert.False(attempt());
            world.Settle();
        }

        string[] answers =
        [
            "random failed NoRandomMatch", "join failed RoomNotFound", "create failed RoomAlreadyExists",
            "join failed RoomFull", "join failed NoSeat", "joined",
        ];
        Assert.Equal(answers, eve.Diary);
    }

    [Fact]
    public void ABusyLobbyStillListsTheRoomAPlayerCanRejoin()
    {
        for (var n = 0; n < 120; n++)
        {
            world.Connect($"host {n}").Client.CreateRoom($"room {n}");
        }

        var (_, bob) = world.StartDuel();
        bob.Client.LeaveRoom(keepSeat: true);
        world.Settle();
        bob.Client.GetRoomList();
        world.Settle();

        // There are 121 rooms, so 119 or fewer means the list is cut short. The duel was made last
        // and still has to be in it, because bob kept his seat there.
        Assert.InRange(bob.Rooms.Count, 2, 119);
        Assert.Contains(bob.Rooms, room => room.Name == "duel");
    }

    [Fact]
    public void ASilentPeerIsNoticedAtBothEndsWithinTenSecondsAndAnnouncedOnce()
    {
        var (ann, bob) = world.StartDuel();
        world.LinkOf(ann).CutSilently();
        world.Run(10);
        Assert.Equal(["disconnected Timeout"], ann.Diary);
        Assert.True(bob.Room.GetPlayer(1)!.IsInactive);

        // Ann's seat runs out in this time. She was already announced as gone when she turned
        // inactive, so dropping her from the room must not add a second line.
        world.Run(30);
        Assert.Equal(["bob is master", "ann left"], bob.Diary);
        Assert.Equal([bob.Client.LocalPlayer], bob.Client.PlayerList);
    }

    [Fact]
    public void AStallLosesNothingAndDropsNobody()
    {
        var (ann, bob) = world.StartDuel();
        // A stall of 5 seconds is too short to count as a lost connection, so the event is only
        // held back, and bob is never told that ann left.
        world.LinkOf(ann).Stall(TimeSpan.FromSeconds(5));
        ann.Client.RaiseEvent(61, ["late"]);
        world.Run(4.9);
        Assert.Empty(bob.Diary);

        world.Run(10);
        Assert.Equal(["event 61 late from 1"], bob.Diary);
    }

    [Fact]
    public void ARejoinTakesTheSeatOverFromAConnectionNotYetMissed()
    {
        var (ann, bob) = world.StartDuel();
        var annAgain = world.Connect("ann");
        annAgain.Client.RejoinRoom("duel");
        world.Settle();

        Assert.Equal(["disconnected Replaced"], ann.Diary);
        Assert.Equal(["bob is master", "ann left", "ann entered"], bob.Diary);
        Assert.Equal(1, annAgain.Client.LocalPlayer.ActorNumber);
    }

    /// <summary>
    /// With no EmptyRoomTtl the room is gone after 1 second. With 30,000 ms the room outlasts both
    /// longer absences, but the seat runs out between 27 and 29 seconds, so the last row fails on
    /// the seat and not on the room.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "join failed RoomNotFound")]
    [InlineData(30_000, 27, "joined")]
    [InlineData(30_000, 29, "join failed NoSeat")]
    public void ALonePlayerCanRejoinWhileRoomAndSeatLast(int emptyRoomTtl, double away, string outcome)
    {
        var ann = world.Connect("ann");
        ann.Client.CreateRoom("bot", RoomWorld.Duel with { EmptyRoomTtl = emptyRoomTtl });
        world.Settle();
        world.LinkOf(ann).Cut();
        world.Run(away);
        world.LinkOf(ann).Restore();
        Assert.True(ann.Client.ReconnectAndRejoin());
        world.Settle();

        Assert.Equal(["created", "joined", "disconnected ConnectionLost", outcome], ann.Diary);
    }

    [Theory]
    [InlineData(false, "connected")]
    [InlineData(true, "disconnected ConnectionLost")]
    public void LeavingIsAnsweredEvenWhenTheConnectionBreaks(bool breaks, string last)
    {
        var (ann, bob) = world.StartDuel();
        ann.Client.LocalPlayer.IsReady = true;
        // Ann asks to leave before this event can be handed to her, so it must not appear in her
        // diary.
        bob.Client.RaiseEvent(61, ["too late"]);
        ann.Client.LeaveRoom();
        if (breaks)
        {
            world.LinkOf(ann).Cut();
        }

        world.Settle();
        Assert.Equal(["left", last], ann.Diary);
        Assert.False(ann.Client.LocalPlayer.IsReady);
    }

    [Fact]
    public void OfflineModeAnswersOnLaterStepsAndNeedsNoServer()
    {
        var ann = world.Add("ann");
        ann.Client.GoOffline();
        Assert.True(ann.Client.IsConnectedAndReady);
        ann.Client.CreateRoom("tutorial");
        Assert.Empty(ann.Diary);
        // These 20 seconds also show that the silence limit of a real link does not end an offline
        // session.
        world.Run(20);

        ann.Room.SetProperty("gridSeed", "42");
        ann.Room.IsMatchStarted = true;
        Assert.Equal(42, ann.Room.Properties.GetInt("gridSeed"));
        Assert.True(ann.Client.IsMasterClient && ann.Client.BindSceneView(1).IsMine);
        ann.Client.RaiseEvent(61, ["self"], new() { Receivers = EventReceivers.All });
        world.Settle();
        ann.Client.Disconnect();
        world.Step();

        Assert.Equal(["connected", "created", "joined", "event 61 self from 1", "disconnected ByClient"], ann.Diary);
        Assert.Equal(0, world.LinkOf(ann).Attempts);
    }

    [Fact]
    public void AFailingOrRemovedListenerDoesNotStopTheRest()
    {
        var ann = world.Add("ann");
        IDisposable? removed = null;
        ann.Client.Listen(new OnConnected(() => throw new InvalidOperationException()));
        // This listener removes the next one while the same callback is being handed round, so the
        // removed one must be skipped. The exception thrown above shows as Error because Player is
        // also the client's logger.
        ann.Client.Listen(new OnConnected(() => removed!.Dispose()));
        removed = ann.Client.Listen(new OnConnected(() => ann.Diary.Add("removed")));
        ann.Client.Listen(new OnConnected(() => ann.Diary.Add("last")));
        ann.Client.Connect();
        world.Settle();

        Assert.Equal(["connected", "Error", "last"], ann.Diary);
    }

    private sealed class OnConnected(Action action) : IRoomListener
    {
        public void OnConnectedToMaster() => action();
    }
}
