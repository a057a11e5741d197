/*
 * Checks toasts, camera shakes, collected objects and backdrop fades by placing them in the empty
 * scene of WidgetTest and running the world past their duration. Where the course matters and not
 * just the end, a handler on World.Stepped samples the camera after the steps.
 */
using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;
using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Tests.Game.Presentation;

public sealed class ScreenEffectTests : WidgetTest
{
    [Theory]
    [InlineData(-1, "first")]
    [InlineData(7, "last")]
    public void AToastPlaysTheNearestPresetAndGoesAway(int index, string message)
    {
        // There are two presets, at 0 and 1, so -1 is drawn up to the first and 7 down to the
        // last.
        Place(new Toast([new() { Message = "first" }, new() { Message = "last" }])).SetToast(default, index);
        Assert.Equal([message], Game.Texts);

        World.RunFor(2);
        Assert.Empty(Game.Texts);
    }

    [Fact]
    public void AShakeStaysWithinItsLimitAndEndsAtRest()
    {
        var farthest = 0f;
        World.Stepped += () => farthest = MathF.Max(farthest, Game.Stage.Viewport.CameraOffset.Length());

        // The power of 5 is far above the limit, so the largest offset must come out at the limit
        // itself, 0.2 world units.
        Place(new CameraShake()).ShakeCamera(0.7f, power: 5, maxPower: 0.2f);
        World.RunFor(0.8);

        Assert.Equal(0.2f * Screen.WorldUnit, farthest, tolerance: 0.01f);
        Assert.Equal(Vector2.Zero, Game.Stage.Viewport.CameraOffset);
    }

    [Fact]
    public void AShakeFadesWithTheTimeThatItHasLeft()
    {
        const float Seconds = 0.7f;
        const float Power = 0.1f;
        List<(float Left, Vector2 Offset)> jolts = [];
        // The world makes 60 steps a second, so the first sample has 0.7 - 1/60, about 0.683 s,
        // left and may reach at most 0.1 × 0.683 world units on an axis.
        World.Stepped += () => jolts.Add((Seconds - (jolts.Count + 1) / 60f, Game.Stage.Viewport.CameraOffset));

        Place(new CameraShake()).ShakeCamera(Seconds, Power, maxPower: 0.2f);
        World.RunFor(0.8);

        // Each axis is drawn within the power, times the seconds left.
        Assert.All(jolts, static jolt => Assert.InRange(
            MathF.Max(MathF.Abs(jolt.Offset.X), MathF.Abs(jolt.Offset.Y)),
            0,
            (Power * Screen.WorldUnit * MathF.Max(jolt.Left, 0)) + 0.001f));
        // A camera that stood still would pass the limit above, so some movement is required.
        Assert.Contains(jolts, static jolt => jolt.Offset.Length() > 0);
    }

    [Fact]
    public void ACollectedObjectEndsAtItsTargetOnTheScreen()
    {
        // The parent's offset and scale show that the target is converted to local coordinates:
        // (50, 80) becomes ((50 - 10) / 2, 80 / 2) = (20, 40).
        var item = Place(new Node { Position = new(10, 0), Scale = new(2) }).Add(new Node());

        CollectEffect.Collect(item, Vector2.Zero, new Vector2(50, 80), collectTime: 1, scatter: 0.5f);
        World.RunUntil(() => item.IsDestroyed, seconds: 1.1);

        Assert.Equal(0, Vector2.Distance(new Vector2(20, 40), item.Position), tolerance: 0.01f);
    }

    [Fact]
    public void ABackgroundFadesToAnotherBackdropAndBack()
    {
        var backdrops = Game.Services.Prefabs.Backdrops;
        var background = Place(new Background(backdrops.Default));

        background.SetBackground(backdrops["backdrops/encore"], 1);
        World.RunFor(1.1);
        // Single also requires that the backdrop that faded out is no longer shown.
        Assert.Equal("backdrops/encore", Game.Shown<BackdropView>().Single().Backdrop.Picture.Name);

        background.ResetBackground(1);
        World.RunFor(1.1);
        Assert.Equal(backdrops.Default, Game.Shown<BackdropView>().Single().Backdrop);
    }
}
