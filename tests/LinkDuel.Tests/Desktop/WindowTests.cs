/*
 * Runs the game as a separate process and judges it from outside, by its screenshots, log, error
 * output and exit code. Playground prepares the environment, the profile data and the build; Open
 * gives a game to interact with, while Start gives a process whose exit and errors are examined. A
 * normal close must return 0 and a refused start 1. Positions to click come from a world without a
 * window, so they have to be found before the real game is used.
 */
using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;
using LinkDuel.Harness;
using LinkDuel.Tests.Desktop.RealWindow;
using SkiaSharp;

namespace LinkDuel.Tests.Desktop;

[Collection(RealTime.Collection)]
public sealed class WindowTests
{
    [WindowFact]
    public void TheRealMousePressesPlayThePictureChangesAndTheWindowClosesCleanly()
    {
        var play = PlaceOfMenuButton("PLAY");
        // The word itself is not green, so the colour is sampled 65 units to its right, on the
        // button's face.
        var besideItsWord = play + new Vector2(65, 0);
        using var playground = new Playground();
        playground.FinishTutorial();
        var game = playground.Open();
        game.WaitForScene(Constants.Scenes.MainMenu);
        game.WaitUntil(() => IsGreen(game.Screenshot().ColourAt(besideItsWord)), "the menu to be revealed");
        // Taken once the menu is revealed, so that the reveal itself cannot count as the change
        // that the click has to cause.
        var menu = game.Screenshot();

        game.Click(play);

        game.WaitUntil(() => game.Screenshot().DifferenceFrom(menu) > 0.3f, "the search for an opponent");
        Assert.Equal(0, game.Close());
    }

    [WindowFact]
    public void WithoutOpenGlOrAnAudioDeviceTheGameStillFillsItsWindowAtAnySize()
    {
        using var playground = new Playground();
        // Naming libraries and drivers that do not exist makes both fail to load, which forces the
        // fallbacks that the log is checked for below.
        playground.Environment["SDL_OPENGL_LIBRARY"] = "missing";
        playground.Environment["SDL_AUDIO_DRIVER"] = "missing";
        var game = playground.Open();
        game.WaitUntil(() => IsDrawnAt(game, Vector2.Zero), "a picture");

        game.Resize(900, 600);

        // This point is tested after the resize because a picture that kept its old extent would
        // leave it black.
        game.WaitUntil(() => IsDrawnAt(game, new Vector2(380, 200)), "the picture to fill the wider window");
        Assert.Contains("raster surface", game.Log);
        Assert.Contains("no audio device", game.Log);
        Assert.Equal(0, game.Close());
    }

    [WindowTheory]
    [InlineData(GameBuild.Sdk)]
    [InlineData(GameBuild.LinuxArchive)]
    [InlineData(GameBuild.WindowsArchive)]
    public void ASecondWindowOnAProfileIsTurnedAwayUntilTheFirstHasDied(GameBuild build)
    {
        using var playground = new Playground(build);
        // The first game stays open and holds the profile while the second one tries to take it.
        var first = playground.Open("one");

        var second = playground.Start("one");
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("--profile", second.Errors);

        // Killed rather than closed, so the game gets no chance to release the profile itself.
        // Opening it again shows that a crash does not lock the player out.
        first.Kill();
        Assert.Equal(0, playground.Open("one").Close());
    }

    /// <remarks>Wayland's library is tried first where it is installed, and must not speak either.</remarks>
    [WindowTheory]
    [InlineData(GameBuild.Sdk)]
    [InlineData(GameBuild.LinuxArchive)]
    [InlineData(GameBuild.WindowsArchive)]
    public void WithoutADisplayTheProgramSaysSoInOneLine(GameBuild build)
    {
        using var playground = new Playground(build);
        // A null value stands for a variable that the program must not inherit, so a display on
        // the machine running the tests cannot be found by accident.
        playground.Environment["DISPLAY"] = null;
        playground.Environment["SDL_VIDEO_DRIVER"] = null;
        playground.Environment["WAYLAND_DISPLAY"] = "missing";
        playground.Environment["XDG_RUNTIME_DIR"] = null;

        var program = playground.Start();

        Assert.Equal(1, program.WaitForExit());
        if (build == GameBuild.WindowsArchive)
        {
            // Wine without a display still shows the program a screen, and only its window then fails. A real Windows
            // always has a screen, so the words that say so are never seen there; the one line is.
            Assert.StartsWith("No window could be opened: ", program.Errors);
            Assert.DoesNotContain('\n', program.Errors);
        }
        else
        {
            Assert.Equal("Link Duel needs a display to open its window, and found none.", program.Errors);
        }
    }

    /// <summary>The server that a player's build hosts runs on the same trimmed runtime as the rest.</summary>
    [WindowTheory]
    [InlineData(GameBuild.LinuxArchive)]
    [InlineData(GameBuild.WindowsArchive)]
    public void APlayersBuildHostsItsOwnServerAndPlaysTheBotOnIt(GameBuild build)
    {
        // The embedded server replaces the one that the game would otherwise connect to, and the
        // log line checked at the end confirms that the local one was used.
        using var playground = new Playground(build) { UsesEmbeddedServer = true };
        playground.FinishTutorial();
        var game = playground.Open();

        RealMouseTests.StartBotMatch(game);

        RealPlay.WhenTurnsHaveBegun(game);
        Assert.Contains("Connected to Master Server: local", game.Log);
        Assert.Equal(0, game.Close());
    }

    [WindowTheory]
    [InlineData(GameBuild.LinuxArchive)]
    [InlineData(GameBuild.WindowsArchive)]
    public void ABuildThatCannotKeepItsProfileOrReadItsContentSaysSoInOneLine(GameBuild build)
    {
        using var playground = new Playground(build);
        Directory.CreateDirectory(playground.DataPathOf("profiles"));
        // A plain file now occupies the path profiles/one, so no folder of that name can be
        // created there.
        File.WriteAllText(playground.DataPathOf("profiles", "one"), "");
        IsRefused(playground.Start("one"), "The profile cannot be kept in ");

        // The archive is unpacked once for all tests, so it is mended before any other can see it.
        var content = Path.Combine(playground.ProgramFolder, "content");
        var tutorial = Path.Combine(content, "tutorial.json");
        // The bytes are kept before the file is spoiled, so that the finally block can put back
        // exactly what was shipped.
        var shipped = File.ReadAllBytes(tutorial);
        try
        {
            File.WriteAllText(tutorial, "{ oops");
            // Uses another profile, because "one" is blocked by the file written above and would
            // fail for that reason first.
            IsRefused(playground.Start("two"), "The game's content in ");

            Directory.Move(content, content + "-gone");
            IsRefused(playground.Start("two"), "The game's content is missing: ");
        }
        finally
        {
            // The folder must return before the file is written, since the file's path lies inside
            // it. If an assertion failed before the move, there is no "-gone" folder and this step
            // is skipped.
            if (Directory.Exists(content + "-gone"))
            {
                Directory.Move(content + "-gone", content);
            }

            File.WriteAllBytes(tutorial, shipped);
        }
    }

    /// <summary>
    /// Expects exit code 1 and a single line of errors with the given beginning. Waiting for the
    /// exit comes first, so that the errors are complete when they are read.
    /// </summary>
    private static void IsRefused(ChildProcess program, string start)
    {
        Assert.Equal(1, program.WaitForExit());
        Assert.StartsWith(start, program.Errors);
        Assert.DoesNotContain('\n', program.Errors);
    }

    /// <summary>Asks a game without a window where the button is, so that the test follows the layout.</summary>
    private static Vector2 PlaceOfMenuButton(string name)
    {
        using var world = new World();
        var game = world.Join("scout");
        world.RunUntil(() => game.FindButton(name) is not null);
        return game.FindButton(name)!.ScreenPosition;
    }

    /// <summary>
    /// Green must exceed the stronger of the other two channels by 30 percent. With red 100 and
    /// blue 90, a green of 140 passes since 140 &gt; 130; a pale 200, 220, 200 fails since 220 &lt;
    /// 260.
    /// </summary>
    private static bool IsGreen(SKColor colour) => colour.Green > 1.3f * Math.Max(colour.Red, colour.Blue);

    /// <summary>
    /// Black counts as not drawn, so the point chosen must lie where the game's picture is never
    /// black.
    /// </summary>
    private static bool IsDrawnAt(RealGame game, Vector2 point) => game.Screenshot().ColourAt(point) != SKColors.Black;
}
