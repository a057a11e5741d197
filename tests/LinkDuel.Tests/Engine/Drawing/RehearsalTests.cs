/*
 * Checks what nodes experience when the stage rehearses them, that is, draws them ahead of their
 * use. PlanAct hands the parts to the rehearsal as one act, DrawFrames steps and draws the stage,
 * and the act is destroyed once it has been rehearsed. Probe records the painter's state at each
 * drawing, so the tests can tell whether and how a node was drawn.
 */
using System.Numerics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using SkiaSharp;

namespace LinkDuel.Tests.Engine.Drawing;

public sealed class RehearsalTests : StageTest
{
    [Fact]
    public void ANodeInsideAMaterialIsRehearsedAsTheMaterialSetsThePainterUp()
    {
        var inner = new Probe();
        var beside = new Probe();
        var grey = new Node { Material = new GreyMaterial() };
        grey.Add(new Node()).Add(inner);
        var act = PlanAct(grey, beside);

        // A frame rehearses what the time that its steps left allows, which is nothing after a slow step.
        using var surface = SKSurface.Create(new SKImageInfo(16, 16));
        DrawFrames(surface, 120, until: () => act.IsDestroyed);

        Assert.True(act.IsDestroyed);
        // Checked first because Assert.All also passes on an empty list.
        Assert.NotEmpty(inner.Greyness);
        Assert.All(inner.Greyness, Assert.True);
        Assert.NotEmpty(beside.Greyness);
        Assert.All(beside.Greyness, Assert.False);
    }

    [Fact]
    public void TheActsWaitWhileACoverFadesOverTheWholeScene()
    {
        var probe = new Probe();
        var act = PlanAct(probe);
        // Half transparent, so the scene beneath still shows and a rehearsal there could be seen.
        var splash = Place(new Box(Screen.CoverSize.X, Screen.CoverSize.Y) { Alpha = 0.5f });

        using var surface = SKSurface.Create(new SKImageInfo(60, 100));
        // The condition never holds, so all 30 frames are drawn under the cover and the act gets
        // every chance to start wrongly.
        DrawFrames(surface, 30, until: static () => false);

        Assert.Empty(probe.Greyness);

        splash.Destroy();
        DrawFrames(surface, 30, until: () => act.IsDestroyed);

        Assert.True(act.IsDestroyed);
        Assert.NotEmpty(probe.Greyness);
    }

    [Fact]
    public void SomethingThatGrowsFromNothingIsRehearsedAtItsFullSizeAndTurnedAsItWillBe()
    {
        // Drawn at its own scale of zero, this probe would leave nothing to rehearse.
        var probe = new Probe { Scale = Vector2.Zero, Rotation = 90 };
        var act = PlanAct(probe);

        using var surface = SKSurface.Create(new SKImageInfo(60, 100));
        DrawFrames(surface, 30, until: () => act.IsDestroyed);

        Assert.True(act.IsDestroyed);
        Assert.NotEmpty(probe.Distortions);
        // A quarter turn has a cosine of 0 and a sine of 1, so M11 nearly vanishes beside M12. A
        // scale of zero would make both 0, and the strict comparison 0 < 0 would fail, so this
        // line also proves that the probe had a size.
        Assert.All(probe.Distortions, static turn => Assert.True(MathF.Abs(turn.M11) < 0.01f * MathF.Abs(turn.M12)));
    }

    [Fact]
    public void ANodeScaledToAlmostNothingIsNotDrawn()
    {
        var probe = Place(new Probe { Scale = new Vector2(1e-5f) });
        // Serves as the control: it shows that the frame was drawn at all, so the empty list of
        // the other probe means something.
        var whole = Place(new Probe());

        using var surface = SKSurface.Create(new SKImageInfo(60, 100));
        Step();
        Stage.Draw(surface.Canvas, 60, 100, waitsForArt: false);

        Assert.Empty(probe.Greyness);
        Assert.NotEmpty(whole.Greyness);
    }

    /// <summary>Has the rehearsal take an act made of these parts.</summary>
    private Node PlanAct(params Node[] parts)
    {
        var act = new Node();
        foreach (var part in parts)
        {
            act.Add(part);
        }

        Stage.Rehearsal.Plan(rehearsal => rehearsal.Add(act));
        return act;
    }

    /// <summary>Steps and draws a frame at a time, at most so many, until the condition holds.</summary>
    private void DrawFrames(SKSurface surface, int most, Func<bool> until)
    {
        var size = surface.Canvas.DeviceClipBounds.Size;
        // The condition is tested before each frame, so nothing is drawn once it holds. Running
        // out of frames ends the loop silently, which is why callers assert afterwards that the
        // act was destroyed.
        for (var frame = 0; frame < most && !until(); frame++)
        {
            Step();
            Stage.Draw(surface.Canvas, size.Width, size.Height, waitsForArt: false);
        }
    }

    /// <summary>Notes whether it is drawn in grey, and how it is turned and scaled, each time it is drawn.</summary>
    private sealed class Probe : Node
    {
        public List<bool> Greyness { get; } = [];

        public List<Matrix3x2> Distortions { get; } = [];

        protected internal override void Draw(Painter painter)
        {
            Greyness.Add(painter.IsGrey);
            Distortions.Add(painter.Distortion);
        }
    }
}
