/*
 * Starts a game with either button and sums the rotations of the versus screen's two large ray
 * images after each world step, until the screen hides. The test fails when that sum stands still
 * for two steps in a row.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.Online;

/// <summary>The versus screen keeps moving from the search to the reveal, however long the match takes to load.</summary>
public sealed class VersusMotionTests
{
    [Theory]
    [InlineData("BOT")]
    [InlineData("PLAY")]
    public void TheRaysBehindBothPlayersTurnUntilTheScreenGoes(string button)
    {
        using var world = new World();
        var game = world.Join("Robin").WaitForMenu();
        var versus = game.Services.Versus;
        var rays = versus.FindAll<Image>().Where(image => image.Picture?.Name == "fx/rays" && image.Size.X > 200).ToList();
        Assert.Equal(2, rays.Count);

        game.Click(button);
        world.RunFor(0.5);
        var (steps, stillest, still) = (0, 0, 0);
        // `still` counts the current run of unchanged sums and `stillest` keeps the longest, so
        // one idle step passes and two fail.
        for (var before = rays.Sum(ray => ray.Rotation); versus.IsShown; steps++)
        {
            world.Step();
            var now = rays.Sum(ray => ray.Rotation);
            (still, before) = (now == before ? still + 1 : 0, now);
            stillest = Math.Max(stillest, still);
        }

        // Without more than 180 watched steps, a screen that closed at once would pass with
        // `stillest` at 0.
        Assert.True(steps > 60 * 3);
        Assert.InRange(stillest, 0, 1);
    }
}
