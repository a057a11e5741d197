/*
 * Drives a small rig through made-up animations and checks the resulting bone positions, looks and
 * current animation. The constructor places one Figure on the stage for each test; SetAnimation
 * and AddAnimation change its tracks, Step advances it by sixtieths of a second, and PositionOf
 * and LookOf read the pose. The numbers are chosen so that expected positions can be worked out by
 * hand.
 */
using System.Numerics;
using LinkDuel.Engine.Figures;

namespace LinkDuel.Tests.Engine.Figures;

public sealed class FigureTests : StageTest
{
    /// <summary>
    /// Pivots are given in the rig's space, not relative to the parent. Each hand hangs 20 below
    /// its shoulder, and the left arm is mirrored. Blink runs as the ambient animation beneath the
    /// tracks.
    /// </summary>
    private static readonly FigureRig Rig = new()
    {
        Animations = "test",
        Ambient = "blink",
        Height = 100,
        Bones =
        [
            new() { Name = "body", Pivot = new(0, 50) },
            new() { Name = "left", Parent = "body", Pivot = new(-10, 50), Mirrored = true },
            new() { Name = "right", Parent = "body", Pivot = new(10, 50) },
            new() { Name = "leftHand", Parent = "left", Pivot = new(-10, 30) },
            new() { Name = "rightHand", Parent = "right", Pivot = new(10, 30) },
        ],
        Limbs = [],
    };

    private static readonly Dictionary<string, FigureAnimation> Animations = new()
    {
        ["blink"] = new() { Duration = 1, Curves = [], Looks = Eyes(new() { [0] = "shut" }) },
        ["smile"] = new() { Duration = 1, Curves = [], Looks = Eyes(new() { [0] = "happy", [0.5f] = null }) },
        ["raise"] = Moving(BoneChannel.Turn, from: 0, to: 90, "left", "right"),
        ["rise"] = Moving(BoneChannel.Y, from: 0, to: 40, "body"),
        ["crouch"] = Moving(BoneChannel.Y, from: -20, to: -20, "body"),
    };

    private readonly Figure figure;

    /// <summary>
    /// The figure is as tall as its rig, so the rig's lengths carry over unscaled.
    /// </summary>
    public FigureTests() => figure = Place(new Figure(new FigureModel(Rig, Animations), height: 100));

    private float BodyY => figure.PositionOf("body").Y;

    [Fact]
    public void TracksAddUpThroughParentsAndMirrors()
    {
        figure.SetAnimation("raise");
        figure.SetAnimation("rise", track: 1);
        Step(90);

        // After 1.5 seconds both animations hold their ends. The hand hangs at (0, -20) from its
        // shoulder, and a turn of 90 degrees makes that (20, 0), so x is 10 + 20 = 30. The
        // shoulder's 50 plus the rise of 40, less 50 for the figure's middle, gives y = 40. The
        // mirrored arm turns the other way, to -30.
        Assert.Equal(new Vector2(30, 40), Vector2.Round(figure.PositionOf("rightHand")));
        Assert.Equal(new Vector2(-30, 40), Vector2.Round(figure.PositionOf("leftHand")));
    }

    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 20)]
    public void PastItsEndAnAnimationHoldsOrWraps(bool loop, float y)
    {
        figure.SetAnimation("rise", loop);
        // This is 1.5 times the duration of one second: holding leaves the body at 40, and
        // wrapping puts it halfway, at 20.
        Step(90);

        Assert.Equal(y, BodyY, tolerance: 0.01f);
    }

    [Fact]
    public void ABlendNeverJumpsEvenWhenItIsInterrupted()
    {
        figure.SetAnimation("rise");
        Step(60);
        foreach (var next in (string[])["crouch", "rise", "crouch"])
        {
            var before = BodyY;
            // Switching must leave the body where it stood. From the second round on, the switch
            // comes just four steps after the last one, so the blend has to start from the blended
            // pose and not from an animation's own value.
            figure.SetAnimation(next);
            Assert.Equal(before, BodyY, tolerance: 0.01f);
            Step(4);
        }

        Step(10);
        // Fourteen steps after the last switch the blend is over and the crouch alone counts.
        Assert.Equal(-20, BodyY, tolerance: 0.01f);
    }

    [Fact]
    public void AQueuedDelayCountsFromTheStartOfTheAnimationBefore()
    {
        figure.SetAnimation("rise", loop: true);
        Step(30);
        // Rise began 30 steps ago, so crouch is due at step 60 and not at step 90. The checks at
        // steps 58 and 62 enclose that moment. Raise waits one second more, counted from the start
        // of crouch.
        figure.AddAnimation("crouch", delay: 1);
        figure.AddAnimation("raise", delay: 1);
        Step(28);
        Assert.Equal("rise", figure.AnimationOn());
        Step(4);
        Assert.Equal("crouch", figure.AnimationOn());

        // Setting an animation drops what is still queued: raise would have been due well within
        // the next 120 steps.
        figure.SetAnimation("smile");
        Step(120);
        Assert.Equal("smile", figure.AnimationOn());
    }

    [Fact]
    public void ATracksLookCoversTheAmbientOneUntilItIsHandedBack()
    {
        figure.SetAnimation("smile");
        Assert.Equal("happy", figure.LookOf("eyes"));
        // Step 31 lies just past the key at 0.5 seconds, whose null gives the eyes back to the
        // ambient blink.
        Step(31);
        Assert.Equal("shut", figure.LookOf("eyes"));
    }

    [Fact]
    public void AnUnknownAnimationIsLoggedAndChangesNothing()
    {
        figure.SetAnimation("rise");
        figure.SetAnimation("moonwalk");

        Assert.Contains("moonwalk", Assert.Single(Log.Errors));
        Assert.Equal("rise", figure.AnimationOn());
    }

    [Fact]
    public void ACurveMeetsItsKeysAndNeverPassesThem()
    {
        // The steep climb from 0 to 28 between two flat stretches is where a smooth curve would
        // easily overshoot.
        SortedList<float, float> jump = new() { [0] = 0, [0.2f] = 0, [0.25f] = 28, [0.6f] = 30, [1] = 0 };
        var curve = new BoneCurve { Bones = [], Channel = BoneChannel.Y, Keys = jump };

        Assert.All(jump, key => Assert.Equal(key.Value, curve.ValueAt(key.Key)));
        // The times run from -0.1 to 1.09, so they also cover the stretches before the first key
        // and after the last.
        Assert.All(Enumerable.Range(-10, 120), i => Assert.InRange(curve.ValueAt(i / 100f), 0, 30));
    }

    [Fact]
    public void SteppingAndPosingAllocateNothing()
    {
        figure.SetAnimation("raise", loop: true);
        // The first step and pose run before counting starts, so that one-time allocations are not
        // charged to the loop.
        Step();
        figure.PositionOf("body");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            figure.Update();
            figure.PositionOf("body");
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static Dictionary<string, SortedList<float, string?>> Eyes(SortedList<float, string?> keys) =>
        new() { ["eyes"] = keys };

    private static FigureAnimation Moving(BoneChannel channel, float from, float to, params string[] bones) => new()
    {
        Duration = 1,
        Curves = [new() { Bones = bones, Channel = channel, Keys = new() { [0] = from, [1] = to } }],
    };
}
