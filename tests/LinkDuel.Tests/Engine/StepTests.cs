/*
 * Pins down how a stage's step works: the order of its phases, when waits fall due, what dies with
 * a node, and how failures and other stages are kept apart. Tests schedule work that writes to
 * Seen, advance the stage with Step, and compare the notes in order. After turns a wait into a
 * routine that notes when it is over, and Probe notes its own life cycle.
 */
using LinkDuel.Engine;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Motion;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Timing;

namespace LinkDuel.Tests.Engine;

public sealed class StepTests : StageTest
{
    [Fact]
    public void AStepRunsItsPhasesInOrder()
    {
        var node = Place(new Probe("node", Seen));
        Stage.Scenes.Register("Next", () => new Node { new Probe("a", Seen), new Probe("b", Seen) });
        Stage.Sending.Subscribe(node, Note("send"));
        Stage.Scenes.Loaded.Subscribe(node, _ => Seen.Add("loaded"));
        // The calls are set up in a different order from the one expected, so the result shows the
        // phases and not the order of registration.
        Stage.Scenes.Load("Next");
        node.Run(After(Wait.EndOfFrame, "end of frame"));
        node.Pause(0).OnComplete(Note("tween"));
        node.CallAfter(0, Note("call"));
        Stage.Input.Typed.Subscribe(node, Seen.Add);
        Stage.Input.Post(new TextInput("input"));
        Stage.Receiving.Subscribe(node, Note("receive"));

        Step();

        // The new scene's nodes start in the step that loads them but do not update in it. Sending
        // comes last, after they have started.
        Assert.Equal(
            "node wakes, receive, input, node starts, node updates, call, tween, end of frame, "
            + "a wakes, b wakes, loaded, a starts, b starts, send",
            string.Join(", ", Seen));
    }

    [Fact]
    public void AScenePreparedAheadIsBuiltAtOnceAndWokenOnlyByItsLoad()
    {
        List<Node> built = [];
        Stage.Scenes.Register("Next", () => Built(new Node { new Probe("a", Seen) }));
        Stage.Scenes.Register("Other", () => Built(new Node()));

        Stage.Scenes.Prepare("Next");
        // Asking twice must not build the scene twice.
        Stage.Scenes.Prepare("Next");
        Step(2);
        Assert.Single(built);
        Assert.Empty(Seen);

        Stage.Scenes.Load("Next");
        Step();
        Assert.Same(built[0], Stage.Scenes.Current);
        Assert.Equal("a wakes, a starts", string.Join(", ", Seen));

        // One that another load overtakes is dropped, and its own load builds it again.
        Stage.Scenes.Prepare("Next");
        Stage.Scenes.Load("Other");
        Step();
        Stage.Scenes.Load("Next");
        Step();
        // The four are the first Next, the Next prepared and then overtaken, Other, and the Next
        // built anew by its own load.
        Assert.Equal(4, built.Count);
        Assert.True(built[1].IsDestroyed);
        Assert.Same(built[3], Stage.Scenes.Current);

        Node Built(Node scene)
        {
            built.Add(scene);
            return scene;
        }
    }

    /// <summary>
    /// A step is a sixtieth of a second and waits round up to whole steps, with at least one: 0.1 s
    /// is 6 steps, 0.101 s is 6.06 and so 7, and zero or less is 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.101f, 7)]
    [InlineData(1.2f, 72)]
    public void AWaitTakesTheSameStepsWheneverItBegins(float seconds, int steps)
    {
        var node = Place(new Node());
        // The long idle stretch takes the clock far from zero, where a wait measured by adding up
        // fractions of a second could come out a step longer or shorter.
        foreach (var idle in new[] { 0, 7, 100_003 })
        {
            Step(idle);
            var routine = node.Run(After(Wait.Seconds(seconds), "done"));
            Step(steps - 1);
            Assert.True(routine.IsRunning);
            Step();
            Assert.False(routine.IsRunning);
        }
    }

    [Fact]
    public void ThingsDueTogetherRunInTheOrderTheyWereScheduled()
    {
        var node = Place(new Node());
        // The delays of 0.015, 0.01 and 0.001 seconds all round up to the first step, so the
        // shorter ones gain no lead. The outer routine goes on as soon as its inner one ends,
        // which puts "third" ahead of "fourth".
        node.CallAfter(0.015f, Note("first"));
        node.Run(After(Wait.For(After(Wait.Seconds(0.01f), "second")), "third"));
        node.CallAfter(0.001f, Note("fourth"));

        Step();

        Assert.Equal(["first", "second", "third", "fourth"], Seen);
    }

    [Fact]
    public void AnOwnerTakesItsSequencesCallsTweensAndSubscriptionsWithIt()
    {
        var parent = Place(new Node());
        var owner = parent.Add(new Node());
        var signal = new Signal();
        owner.Run(After(Wait.NextStep, "sequence"));
        owner.CallAfter(0, Note("call"));
        owner.Pause(0).OnComplete(Note("tween"));
        signal.Subscribe(owner, Note("signal"));

        // Destroying the parent must reach the child, which owns all the work. The signal is
        // raised afterwards to show that its subscription is gone too.
        parent.Destroy();
        signal.Raise();
        Step(2);

        Assert.Empty(Seen);
        Assert.Null(owner.OrNull());
        Assert.Equal((0, 0), (Stage.Scheduler.Count, Stage.Tweens.Count));
    }

    [Fact]
    public void ACallIsCancelledByTheMethodItNames()
    {
        var node = Place(new Node());
        node.CallAfter(0, Seen.Clear);
        node.CallAfter(0, Note("kept"));
        node.CallAfter(0, Seen.Clear);

        // Each mention of Seen.Clear makes a new delegate, so the match has to be by target and
        // method. Had the later Clear stayed, it would have wiped "kept".
        node.CancelCall(Seen.Clear);
        Step();

        Assert.Equal(["kept"], Seen);
    }

    [Fact]
    public void CancellingACallSparesOtherNodesAndAllocatesNothing()
    {
        var (node, other) = (Place(new Node()), Place(new Node()));
        var calls = 0;
        Action count = () => calls++;
        node.CallAfter(0, count);
        other.CallAfter(0, count);
        // A trial run of both methods, so that one-time allocations on first use fall before the
        // measurement.
        node.CancelCall(Seen.Clear);
        _ = node.IsCallPending(Seen.Clear);
        var before = GC.GetAllocatedBytesForCurrentThread();

        node.CancelCall(count);
        var (isPending, isOthersPending) = (node.IsCallPending(count), other.IsCallPending(count));

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((false, true), (isPending, isOthersPending));
        Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTimeAlone()
    {
        var node = Place(new Node());
        // Set before anything is scheduled. The 60 steps below make one real second, ten times the
        // wait, and the scaled call and the movement must still not advance.
        Stage.Clock.TimeScale = 0;
        node.MoveXTo(10, 0.1f);
        node.CallAfter(0.1f, Note("scaled"));
        node.Run(After(Wait.RealSeconds(0.1f), "real"));

        Step(60);

        Assert.Equal(["real"], Seen);
        Assert.Equal(0, node.Position.X);
    }

    [Fact]
    public void AFailingCallbackIsLoggedWithItsOwnerAndTheStepGoesOn()
    {
        // Without this, Step would throw on the first logged error.
        Log.Expect("Culprit");
        var node = Place(new Node { Name = "Culprit" });
        node.Run(After(Wait.Until(() => throw new InvalidOperationException()), "never"));
        node.CallAfter(0, () => throw new InvalidOperationException());
        node.CallAfter(0, Note("went on"));

        Step(3);

        Assert.Equal(["went on"], Seen);
        // One error comes from the call and one from the routine, so over three steps the failed
        // condition is not tried again.
        Assert.Equal(2, Log.Errors.Count());
    }

    [Fact]
    public void ASecondCopyGivesWayWithinItsOwnStageOnly()
    {
        using var other = new Stage(new ArtLibrary(), Log, seed: 1);
        var (first, second, elsewhere) =
            (Place(new Node()), Place(new Node()), other.Scenes.Persistent.Add(new Node()));

        // The second claim fails because the first node holds the place on the same stage; the
        // claim on the other stage is unaffected.
        Assert.Equal(
            (true, false, true), (Stage.Nodes.Claim(first), Stage.Nodes.Claim(second), other.Nodes.Claim(elsewhere)));
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void TwoStagesDoNotTouchEachOther()
    {
        using var other = new Stage(new ArtLibrary(), Log, seed: 1);
        other.Scenes.Persistent.CallAfter(0, Note("other"));
        Stage.Clock.TimeScale = 2;
        // Both stages have seed 1, so the other must later give the same first values if these
        // draws left its generators alone.
        var drawn = (Stage.SharedRandom.Value(), Stage.LocalRandom.Value());

        Step(5);

        Assert.Empty(Seen);
        Assert.Equal((0, 1), (other.Clock.Time, other.Clock.TimeScale));
        Assert.Equal(drawn, (other.SharedRandom.Value(), other.LocalRandom.Value()));
    }

    [Fact]
    public void TheGeneratorsSequenceNeverChanges()
    {
        // Clients of different builds must fill the same board from the same seed.
        var generator = new Generator(7);
        Assert.Equal(
            "855 725 208 875 517 104", string.Join(' ', Enumerable.Range(0, 6).Select(_ => generator.Range(0, 1000))));
    }

    /// <summary>
    /// An iterator, so nothing in it runs until the stage advances the routine; the note is made
    /// once the wait is over.
    /// </summary>
    private IEnumerable<Wait> After(Wait wait, string what)
    {
        yield return wait;
        Seen.Add(what);
    }

    private sealed class Probe(string name, List<string> seen) : Node, IUpdatable
    {
        public void Update() => seen.Add($"{name} updates");

        protected override void Awake() => seen.Add($"{name} wakes");

        protected internal override void Start() => seen.Add($"{name} starts");
    }
}
