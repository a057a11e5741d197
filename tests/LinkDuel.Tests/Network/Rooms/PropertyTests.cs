/*
 * Checks when a property write becomes visible, which value wins and what is sent for it.
 * SetProperty waits for the server's echo while SetPropertyNow shows on the writer at once, so the
 * tests read values both before and after the world has run. One test replaces the server with
 * ScriptedServer to feed the client a fixed list of messages.
 */
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Tests.Network.Rooms;

/// <summary>When a write shows, on whom, and the four match flags.</summary>
public sealed class PropertyTests
{
    private readonly RoomWorld world = new();

    [Fact]
    public void RacingWritesWaitForTheEchoAndEndTheSameEverywhere()
    {
        var (ann, bob) = world.StartDuel();
        // ann writes first, but her delay lets bob's write reach the server ahead of hers. Hers is
        // applied last, so both end at 1; until the echo, ann reads the fallback -1.
        world.LinkOf(ann).Delay = TimeSpan.FromMilliseconds(150);
        ann.Room.SetProperty("gridSeed", 1);
        bob.Room.SetProperty("gridSeed", 2);
        Assert.Equal(-1, ann.Room.Properties.GetInt("gridSeed", -1));

        world.Settle();
        Assert.Equal((1, 1), (ann.Room.Properties.GetInt("gridSeed"), bob.Room.Properties.GetInt("gridSeed")));
    }

    [Fact]
    public void PlayerPropertiesSetBeforeOrDuringTheJoinArriveWithIt()
    {
        var (ann, bob) = (world.Connect("ann"), world.Connect("bob"));
        ann.Client.CreateRoom("duel");
        world.Settle();
        bob.Client.LocalPlayer.SetProperties(new() { ["PerkIndex"] = 5001, ["Ping"] = 10 });
        bob.Client.JoinRandomRoom();
        // One step puts the join under way, so the Ping of 80 is set while it is still unanswered
        // and has to replace the earlier 10.
        world.Step();
        bob.Client.LocalPlayer.SetProperty("Ping", 80);
        world.Settle();

        var seen = ann.Client.LocalPlayer.GetNext()!.Properties;
        Assert.Equal((5001, "80"), (seen.GetInt("PerkIndex"), seen.GetText("Ping")));
        Assert.Equal(ann.Client.LocalPlayer.ActorNumber, bob.Client.LocalPlayer.GetNext()!.ActorNumber);
    }

    [Fact]
    public void OlderEchoesNeverShowThroughAWriteThatTookEffectAtOnce()
    {
        var (ann, bob) = world.StartDuel();
        var local = bob.Client.LocalPlayer;
        local.FinishedMyTurn = true;
        local.SetPropertyNow("Phase", "Executing");
        // The second pair of writes follows 50 ms after the first, so an echo of true or Executing
        // may still be on its way and must not show.
        world.Run(0.05);
        local.FinishedMyTurn = false;
        local.SetPropertyNow("Phase", "Done");

        world.Run(1, () => Assert.Equal((false, "Done"), (local.FinishedMyTurn, local.Properties.GetText("Phase"))));
        Assert.Equal(4, bob.Sent.Count);

        // Once bob's own writes are confirmed, a write by another player shows as usual.
        ann.Room.GetPlayer(2)!.SetProperty("Phase", "Forced");
        world.Settle();
        Assert.Equal("Forced", local.Properties.GetText("Phase"));
    }

    [Fact]
    public void AFlagIsSentOnceAndOnlyForTheLocalPlayerAndSurvivesARejoin()
    {
        var (ann, bob) = world.StartDuel();
        ann.Client.LocalPlayer.IsReady = true;
        ann.Client.LocalPlayer.IsReady = true;
        ann.Room.GetPlayer(2)!.IsReady = true;
        ann.Room.IsMatchStarted = true;
        ann.Room.IsMatchStarted = true;
        world.Settle();
        // Five assignments make two messages: repeating a value sends nothing, and neither does
        // setting bob's flag from ann's client.
        Assert.Equal(["{#252=True}", "{#244=True}"], ann.Sent.Cast<SetProperties>().Select(sent => $"{sent.Changes}"));
        Assert.Equal([true, false], bob.Client.PlayerList.Select(player => player.IsReady));

        ann.Client.LocalPlayer.SetProperty("Score", 0);
        ann.Client.Disconnect();
        world.Settle();
        // bob cannot clear ann's flag but can write her Score, so after the rejoin the flag is
        // still set and Score is 120, not the 0 she left with.
        bob.Room.GetPlayer(1)!.IsReady = false;
        bob.Room.GetPlayer(1)!.SetProperty("Score", 120);
        ann.Client.ReconnectAndRejoin();
        world.Run(2);

        Assert.True(ann.Room.IsMatchStarted && ann.Client.LocalPlayer.IsReady && bob.Room.GetPlayer(1)!.IsReady);
        Assert.Equal(120, ann.Client.LocalPlayer.Properties.GetInt("Score"));
    }

    [Fact]
    public void AServersFlagEventSetsOrClearsTheFlagAndMayNameANewMaster()
    {
        SeatInfo[] seats = [new(1, IsInactive: false, []), new(2, IsInactive: false, [])];
        var ann = new Player(
            new ScriptedServer(
                new Welcome("local", 0, new() { [FlagEvent.ReadyParameter] = true }),
                new RoomEntered(EntryMode.Join, "duel", Actor: 1, Master: 2, [], seats),
                new FlagEvent(FlagEvent.FinishedMyTurn, 2, new() { [FlagEvent.FinishedTurnParameter] = true }),
                new FlagEvent(FlagEvent.FinishedMyTurn, 2, new() { [FlagEvent.MasterParameter] = 1 })),
            "ann");
        ann.Client.Connect();
        ann.Client.Send();
        // One Receive takes in the whole script. The last event carries no finished parameter, so
        // the flag is cleared, and it names actor 1, so the new master is announced before
        // finished False.
        ann.Client.Receive(0);

        Assert.Equal(["connected", "joined", "finished True", "ann is master", "finished False"], ann.Diary);
    }

    /// <summary>
    /// Acts as both connector and connection, ignores what the client sends and never reports
    /// itself closed, so a spent script looks like silence.
    /// </summary>
    private sealed class ScriptedServer(params Message[] script) : IRoomConnector, IRoomConnection
    {
        private readonly Queue<Message> untold = new(script);

        public bool IsClosed => false;

        public IRoomConnection Connect() => this;

        public bool TryReceive(out ReadOnlyMemory<byte> frame)
        {
            frame = untold.TryDequeue(out var message) ? new WireWriter().Message(message).Written : default;
            return !frame.IsEmpty;
        }

        public void Send(ReadOnlySpan<byte> frame)
        {
        }

        public void Dispose()
        {
        }
    }
}
