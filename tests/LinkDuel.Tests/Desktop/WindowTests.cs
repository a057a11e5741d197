using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;
using LinkDuel.Harness;
using LinkDuel.Tests.Desktop.RealWindow;
using SkiaSharp;

namespace LinkDuel.Tests.Desktop;

[Collection(RealTime.Collection)]
public sealed class WindowTests : IDisposable
{
    private readonly Playground playground = new();

    public void Dispose() => playground.Dispose();

    [WindowFact]
    public void TheRealMousePressesPlayThePictureChangesAndTheWindowClosesCleanly()
    {
        var play = PlaceOfMenuButton("PLAY");
        var besideItsWord = play + new Vector2(65, 0);
        playground.FinishTutorial();
        var game = playground.Open();
        game.WaitForScene(Constants.Scenes.MainMenu);
        game.WaitUntil(() => IsGreen(game.Screenshot().ColourAt(besideItsWord)), "the menu to be revealed");
        var menu = game.Screenshot();

        game.Click(play);

        game.WaitUntil(() => game.Screenshot().DifferenceFrom(menu) > 0.3f, "the search for an opponent");
        Assert.Equal(0, game.Close());
    }

    [WindowFact]
    public void WithoutOpenGlOrAnAudioDeviceTheGameStillFillsItsWindowAtAnySize()
    {
        playground.Environment["SDL_OPENGL_LIBRARY"] = "missing";
        playground.Environment["SDL_AUDIO_DRIVER"] = "missing";
        var game = playground.Open();
        game.WaitUntil(() => IsDrawnAt(game, Vector2.Zero), "a picture");

        game.Resize(900, 600);

        game.WaitUntil(() => IsDrawnAt(game, new Vector2(380, 200)), "the picture to fill the wider window");
        Assert.Contains("raster surface", game.Log);
        Assert.Contains("no audio device", game.Log);
        Assert.Equal(0, game.Close());
    }

    [WindowFact]
    public void ASecondWindowOnAProfileIsTurnedAwayUntilTheFirstHasDied()
    {
        var first = playground.Open("one");

        var second = playground.Start("one");
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("--profile", second.Errors);

        first.Kill();
        Assert.Equal(0, playground.Open("one").Close());
    }

    [WindowFact]
    public void WithoutADisplayTheProgramSaysSoInOneLine()
    {
        playground.Environment["DISPLAY"] = null;
        playground.Environment["SDL_VIDEO_DRIVER"] = null;
        playground.Environment["WAYLAND_DISPLAY"] = "missing";

        var program = playground.Start();

        Assert.Equal(1, program.WaitForExit());
        Assert.Equal("Link Duel needs a display to open its window, and found none.", program.Errors);
    }

    /// <summary>Asks a game without a window where the button is, so that the test follows the layout.</summary>
    private static Vector2 PlaceOfMenuButton(string name)
    {
        using var world = new World();
        var game = world.Join("scout");
        world.RunUntil(() => game.FindButton(name) is not null);
        return game.FindButton(name)!.ScreenPosition;
    }

    private static bool IsGreen(SKColor colour) => colour.Green > 1.3f * Math.Max(colour.Red, colour.Blue);

    private static bool IsDrawnAt(RealGame game, Vector2 point) => game.Screenshot().ColourAt(point) != SKColors.Black;
}
