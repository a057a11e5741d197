/*
 * Plays the opening of the tutorial in a real game process, using real mouse input and reading the
 * result from screenshots and the log. Scout first runs the same tutorial without a window and
 * returns the positions to drag over, click and sample. The test then drags, executes, waits for
 * the lesson's next step and closes the game, for the SDK build and both archives.
 */
using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Tutorial;
using LinkDuel.Tests.Desktop.RealWindow;

namespace LinkDuel.Tests.Desktop;

/// <summary>
/// Sharing this collection with the other window tests keeps xUnit from running them in parallel.
/// </summary>
[Collection(RealTime.Collection)]
public sealed class TutorialWindowTests
{
    [WindowTheory]
    [InlineData(GameBuild.Sdk)]
    [InlineData(GameBuild.LinuxArchive)]
    [InlineData(GameBuild.WindowsArchive)]
    public void TheRealMouseDrawsAndExecutesTheFirstForcedLink(GameBuild build)
    {
        var (cells, execute, bubbleCorner) = Scout();
        using var playground = new Playground(build);
        var shipped = playground.ProgramFiles();
        var game = playground.Open();
        bool IsGuideSpeaking() => game.Screenshot().ColourAt(bubbleCorner) is { Red: > 240, Green: > 240, Blue: > 240 };
        bool IsExecuteOffered() => game.Screenshot().ColourAt(execute) is var colour
            && colour.Green > 1.3f * Math.Max(colour.Red, colour.Blue);

        game.WaitUntil(() => game.Log.Contains("SET CURRENT PLAYER") && IsGuideSpeaking(), "the guide to speak");
        game.Drag(cells);
        game.WaitUntil(IsExecuteOffered, "the execute button");
        game.Click(execute);

        game.WaitUntil(() => game.Log.Contains("BasicsLesson: step 1"), "the next step");
        // Read before the game is closed, because a process that has ended maps no files.
        var runtime =
            game.MappedFiles().Single(static file => Path.GetFileName(file) is "libcoreclr.so" or "coreclr.dll");
        Assert.Equal(0, game.Close());

        // An archive has to load the runtime from its own folder, which shows that it does not
        // depend on an installed SDK.
        Assert.StartsWith(build == GameBuild.Sdk ? Playground.SdkFolder : playground.ProgramFolder, runtime);

        // It writes nothing beside itself, so it also runs from a folder that it cannot write to.
        Assert.Equal(shipped, playground.ProgramFiles());
    }

    /// <summary>Asks a game without a window where things are, so that the test follows the layout.</summary>
    private static (Vector2[] Cells, Vector2 Execute, Vector2 BubbleCorner) Scout()
    {
        using var world = new World();
        var game = world.StartTutorial();
        world.RunUntil(() => game.IsPrompted);
        world.RunFor(1);
        var paper = game.Bubble!.Paper;
        return (
            [.. game.PointedAt.Select(static tile => tile.ScreenPosition)],
            game.Match.MainController.ExecuteButton.ScreenPosition + new Vector2(-35, 0),
            paper.ScreenPosition + new Vector2(-paper.Size.X / 3, (paper.Size.Y / 2) - 3));
    }
}
