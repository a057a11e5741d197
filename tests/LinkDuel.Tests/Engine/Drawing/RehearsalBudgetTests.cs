using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;
using SkiaSharp;

namespace LinkDuel.Tests.Engine.Drawing;

public sealed class RehearsalBudgetTests : StageTest
{
    private const int Width = 60;
    private const int Height = 100;

    /// <summary>Far more than a frame may spend on rehearsing in view.</summary>
    private static readonly TimeSpan Slow = TimeSpan.FromMilliseconds(20);

    private const string Opaque = "opaque";
    private const string Faded = "faded";

    [Fact]
    public void ANodeThatSpendsTheFrameOnBeingDrawnOpaqueIsDrawnTranslucentOnTheNext()
    {
        var (first, second) = RehearseTwo(Slow);

        // One pass a frame, each in its turn, and never a pass twice.
        Assert.Equal([Opaque, Faded], first.Passes);
        Assert.Equal([Opaque, Faded], second.Passes);
        long[] frames = [.. first.Frames, .. second.Frames];
        Assert.Equal(frames.Order(), frames);
        Assert.Equal(frames.Length, frames.Distinct().Count());
    }

    [Fact]
    public void QuickNodesAreDrawnBothWaysInOneFrame()
    {
        // The first node spends two frames, and whatever the code takes to be compiled with them, so that the quick one
        // starts a frame of its own.
        var (_, quick) = RehearseTwo(Slow, TimeSpan.Zero);

        Assert.Equal([Opaque, Faded], quick.Passes);
        Assert.Equal(quick.Frames[0], quick.Frames[1]);
    }

    /// <summary>Rehearses an act of two nodes that take so long over each drawing, until the act is done.</summary>
    /// <param name="secondCost">What the second takes, if not as long as the first.</param>
    private (Costly First, Costly Second) RehearseTwo(TimeSpan cost, TimeSpan? secondCost = null)
    {
        var (first, second) = (new Costly(cost), new Costly(secondCost ?? cost));
        var act = new Node();
        act.Add(first);
        act.Add(second);
        Stage.Rehearsal.Plan(rehearsal => rehearsal.Add(act));
        DrawUntil(() => act.IsDestroyed);
        return (first, second);
    }

    private void DrawUntil(Func<bool> isDone)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            Stage.Draw(surface.Canvas, Width, Height, waitsForArt: false);
            if (isDone())
            {
                return;
            }
        }

        throw new Xunit.Sdk.XunitException("The rehearsal never ended.");
    }

    /// <summary>Notes the opacity and the frame of each of its drawings, and takes its time over each.</summary>
    private sealed class Costly(TimeSpan cost) : Node
    {
        public List<string> Passes { get; } = [];

        public List<long> Frames { get; } = [];

        protected internal override void Draw(Painter painter)
        {
            Passes.Add(painter.Fill(Color.White).Color.Alpha == byte.MaxValue ? Opaque : Faded);
            Frames.Add(Stage.Rehearsal.Frames);
            Thread.Sleep(cost);
        }
    }
}
