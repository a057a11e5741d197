/*
 * Puts two clients in one room and checks that calls, streamed state, instantiated objects and
 * scene loads reach the other side in order and under the right owner. Both clients bind a view to
 * the same id, here scene view 1, so that what one sends finds a handler on the other. ann is
 * actor 1 and master, so scene views are hers until she drops out. Counter gives a view one
 * streamed number, and Collect tracks the copies a client holds.
 */
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Tests.Network.Rooms;

/// <summary>Remote calls, streams, networked objects and synchronised scenes between two clients.</summary>
public sealed class NetworkViewTests
{
    private readonly RoomWorld world = new();
    private readonly Player ann;
    private readonly Player bob;

    public NetworkViewTests() => (ann, bob) = world.StartDuel();

    [Theory]
    [InlineData(RpcTarget.All, 1, 1)]
    [InlineData(RpcTarget.Others, 0, 0)]
    [InlineData(RpcTarget.AllViaServer, 0, 1)]
    public void ACallCarriesItsArgumentsAndItsTrueSender(RpcTarget target, int runAtOnce, int runInTheEnd)
    {
        var views = new[] { ann, bob }.Select(player =>
        {
            var view = player.Client.BindSceneView(1);
            view.On<int, float, bool, string, int[]>("Everything", (a, b, c, d, e) =>
                player.Diary.Add($"{a} {b} {c} {d} {e.Sum()} from {view.Sender!.NickName}"));
            return view;
        }).ToArray();

        // bob makes the call. With All his own handler runs inside Call, with Others it never
        // runs, and with AllViaServer it waits for the server to send the call back.
        views[1].Call("Everything", target, -70_000, 0.5f, true, "héllo", new[] { 1, 300 });
        Assert.Equal(runAtOnce, bob.Diary.Count);
        world.Settle();

        Assert.Equal(["-70000 0.5 True héllo 301 from bob"], ann.Diary);
        Assert.Equal(runInTheEnd, bob.Diary.Count);
    }

    [Fact]
    public void CallsMadeInsideAHandlerFollowItEverywhereHoweverUnevenTheLink()
    {
        world.LinkOf(ann).Jitter = world.LinkOf(bob).Jitter = TimeSpan.FromMilliseconds(200);
        NetworkView Bind(Player player)
        {
            var view = player.Client.BindSceneView(1);
            view.On<int>("Inner", n => player.Diary.Add($"inner {n}"));
            view.On<int>("Outer", n =>
            {
                player.Diary.Add($"outer {n}");
                // Only the owner makes the inner call, or each client would send one of its own.
                // All runs it locally at once, so ann writes outer 0, inner 0, outer 1 and so on,
                // and bob must get the same order.
                if (view.IsMine)
                {
                    view.Call("Inner", RpcTarget.All, n);
                }
            });
            return view;
        }

        var (view, _, n) = (Bind(ann), Bind(bob), 0);
        world.Run(1, () => view.Call("Outer", RpcTarget.All, n++));
        world.Run(1);

        // One outer call a step for 60 steps, each with its inner call, makes 120 lines.
        Assert.Equal(120, ann.Diary.Count);
        Assert.Equal(ann.Diary, bob.Diary);
    }

    [Fact]
    public void ABadCallIsLoggedAndTheNextOneStillRuns()
    {
        var (host, guest) = (ann.Client.BindSceneView(1), bob.Client.BindSceneView(1));
        host.On<int>("Add", n => ann.Diary.Add($"add {n}"));
        host.On("EndTurn", () => ann.Diary.Add("end"), accept: sender => sender.IsMasterClient);
        host.On("Crash", () => throw new InvalidOperationException());
        host.On("Unbound", () => ann.Diary.Add("unbound")).Dispose();

        // Six calls give one line each: a disposed handler, a text where a number is wanted, one
        // argument too many and a sender who is not master give warnings, a throwing handler gives
        // an error, and the last call runs.
        guest.Call("Unbound", RpcTarget.Others);
        guest.Call("Add", RpcTarget.Others, "one");
        guest.Call("Add", RpcTarget.Others, 1, 2);
        guest.Call("EndTurn", RpcTarget.Others);
        guest.Call("Crash", RpcTarget.Others);
        guest.Call("Add", RpcTarget.Others, 3);
        world.Settle();

        Assert.Equal(["Warning", "Warning", "Warning", "Warning", "Error", "add 3"], ann.Diary);
    }

    [Fact]
    public void AStreamGoesAtItsRateOnlyWhenChangedAndReachesAViewBoundLate()
    {
        ann.Client.StreamRate = 5;
        var host = new Counter(ann.Client.BindSceneView(1));
        world.Run(2, () => host.Value++);
        world.Run(2);
        // At 5 states a second, the 2 seconds of change make 10, with one more allowed for the
        // final value; the 2 idle seconds add none.
        Assert.InRange(ann.Sent.OfType<StreamState>().Count(), 10, 11);

        var guest = new Counter(bob.Client.BindSceneView(1));
        world.Step();
        Assert.Equal(120, guest.Value);

        guest.Value = 0;
        // ReapplyState works from the last state received, so the value returns without a new
        // message.
        guest.View.ReapplyState();
        Assert.Equal(120, guest.Value);
        Assert.Empty(bob.Sent);
    }

    [Fact]
    public void AfterARejoinObjectsComeBackWithTheirOwnersAndTheNewMasterStreamsTheScene()
    {
        var (annsCopies, bobsCopies) = (Collect(ann), Collect(bob));
        var (host, guest) = (new Counter(ann.Client.BindSceneView(1)), new Counter(bob.Client.BindSceneView(1)));
        ann.Client.Instantiate("Player", "data");
        world.Settle();
        bob.Client.Instantiate("Player");
        (host.Value, bobsCopies[1].Value) = (3, 9);
        world.Settle();

        world.LinkOf(ann).Cut();
        world.Settle();
        Assert.Empty(annsCopies);
        // bob became master when ann was cut, so his copy, which stood at 3, now goes to 4 and is
        // streamed; ann's host has to follow it on her return.
        guest.Value++;
        world.LinkOf(ann).Restore();
        ann.Client.ReconnectAndRejoin();
        world.Run(2);

        Assert.Equal(4, host.Value);
        Assert.Equal(
            [(1, true, 0), (2, false, 9)],
            annsCopies.Select(copy => (copy.View.OwnerActorNumber, copy.View.IsMine, copy.Value)));
        Assert.Equal("data", annsCopies[0].View.Data[0].AsText());
        // Ids run as actor number times 1000 plus a count. Ann's object 1001 came back with the
        // rejoin, so her next one must be 1002 and not clash with it.
        Assert.Equal(1002, ann.Client.Instantiate("Player")!.Id);
        Assert.False(ann.Client.Destroy(annsCopies[1].View));
        Assert.True(ann.Client.Destroy(annsCopies[0].View));
        world.Settle();
        Assert.Equal([2001, 1002], bobsCopies.Select(copy => copy.View.Id));
    }

    [Fact]
    public void MessagesWaitForASlowSceneLoadAndARejoinerFollowsIntoTheScene()
    {
        SyncScenes(ann);
        SyncScenes(bob);
        ann.Client.Scenes.LoadLevel("Match");
        ann.Client.Scenes.NotifyLoaded("Match");
        ann.Client.BindSceneView(1).Call("Start", RpcTarget.Others);
        // bob has been told to load but has not reported back, so Start is held for him, even for
        // 15 seconds, until he has bound its handler and called NotifyLoaded.
        world.Run(15);
        Assert.Equal(["load Match"], bob.Diary);

        bob.Client.BindSceneView(1).On("Start", () => bob.Diary.Add("start"));
        bob.Client.Scenes.NotifyLoaded("Match");
        world.Step();
        Assert.Equal(["load Match", "start"], bob.Diary);
        Assert.Equal(["load Match"], ann.Diary);

        var restarted = world.Connect("bob");
        SyncScenes(restarted);
        restarted.Client.RejoinRoom("duel");
        world.Settle();
        Assert.Equal(["joined", "load Match"], restarted.Diary);
    }

    [Fact]
    public void AnIdleClientAllocatesNothing()
    {
        _ = new Counter(ann.Client.BindSceneView(1));
        // At 100,000 states a second, each step of 0.1 ms finds the stream due, so the look for
        // changes is part of what must not allocate.
        ann.Client.StreamRate = 100_000;
        world.Settle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 1; step <= 100; step++)
        {
            ann.Client.Receive(world.Server.Now + (step * 0.0001));
            ann.Client.Send();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AStreamedStateCostsTheReceiverLittleMoreThanTheMessageThatCarriedIt()
    {
        var sent = (Count: 0, Ratio: 0f, IsShown: false);
        ann.Client.BindSceneView(1).Stream(state => state.Write(sent.Count).Write(sent.Ratio).Write(sent.IsShown), _ => { });
        var read = sent;
        bob.Client.BindSceneView(1).Stream(
            _ => { }, state => read = (state.ReadInt(), state.ReadFloat(), state.ReadBool()));
        world.Settle();

        var (allocated, states) = (0L, 0);
        for (var step = 0; step < 120; step++)
        {
            sent = (step, step / 2f, step % 2 == 0);
            // The steps are played by hand, not with world.Run, so that only bob's Receive lies
            // between the two readings of the allocation counter.
            world.Server.Advance(1 / 60.0);
            ann.Client.Receive(world.Server.Now);
            ann.Client.Send();
            var (before, last) = (GC.GetAllocatedBytesForCurrentThread(), read);
            bob.Client.Receive(world.Server.Now);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // The sent values differ on each step, so a changed read means that a new state
            // arrived.
            states += read == last ? 0 : 1;
            bob.Client.Send();
        }

        // The decoded message of three numbers takes some 140 bytes; reading it used to cost three times that again.
        Assert.InRange(states, 15, 25);
        Assert.InRange(allocated / states, 1, 180);
        world.Settle();
        // The last step writes 119, 119 / 2 = 59.5 and false, as 119 is odd; Settle lets that
        // final state through.
        Assert.Equal((119, 59.5f, false), read);
    }

    private static void SyncScenes(Player player)
    {
        player.Client.Scenes.AutomaticallySync = true;
        // The loader only notes the request, so a load stays open until the test calls
        // NotifyLoaded.
        player.Client.Scenes.UseLoader(scene => player.Diary.Add($"load {scene}"));
    }

    private static List<Counter> Collect(Player player)
    {
        var copies = new List<Counter>();
        player.Client.RegisterResource("Player", view =>
        {
            var copy = new Counter(view);
            copies.Add(copy);
            view.Destroyed += () => copies.Remove(copy);
        });
        return copies;
    }

    private sealed class Counter
    {
        public Counter(NetworkView view)
        {
            View = view;
            // The first delegate writes where the view is owned, the second reads where its state
            // is received.
            view.Stream(state => state.Write(Value), state => Value = state.ReadInt());
        }

        public NetworkView View { get; }

        public int Value { get; set; }
    }
}
