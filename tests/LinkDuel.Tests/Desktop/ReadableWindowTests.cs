/*
 * Measures the visible labels as they would appear in the smallest allowed window, without opening
 * one. Each test brings a game to its screens, lets animations settle, and gathers the labels that
 * TooSmall reports. The assertion comes last, so a failure lists all the offenders at once.
 */
using LinkDuel.Desktop.Windowing;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Game.Tutorial;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Tutorial;

namespace LinkDuel.Tests.Desktop;

/// <summary>In the smallest window there may be, every word of the menu, the match and the tutorial is readable.</summary>
public sealed class ReadableWindowTests
{
    /// <summary>
    /// The tighter axis sets the scale, because the whole screen has to fit in the window.
    /// </summary>
    private static float PixelsPerUnit =>
        MathF.Min(WindowLimits.Smallest.Width / Screen.Width, WindowLimits.Smallest.Height / Screen.Height);

    [Fact]
    public void EveryWordOfTheMenuIsReadable()
    {
        using var world = new World();
        var game = world.Join("Robin").WaitForMenu();
        world.RunFor(3);
        List<string> tooSmall = [];
        foreach (var tab in Enum.GetValues<MenuTab>())
        {
            game.OpenScreen(tab);
            world.RunFor(1.5);
            tooSmall.AddRange(TooSmall(game));
        }

        game.OpenScreen(MenuTab.Leagues);
        game.Click("LEADERS");
        world.RunFor(1.5);
        tooSmall.AddRange(TooSmall(game));

        Assert.True(tooSmall.Count == 0, string.Join("\n", tooSmall.Distinct()));
    }

    [Fact]
    public void EveryWordOfTheMatchIsReadable()
    {
        using var duel = Duel.Between();
        duel.World.RunFor(4);

        var tooSmall = duel.Games.SelectMany(TooSmall).ToList();
        // Giving up ends the match, so the second measurement covers what both players see
        // afterwards.
        duel.Host.Match.Director.GiveUp();
        duel.World.RunFor(7);
        tooSmall.AddRange(duel.Games.SelectMany(TooSmall));

        Assert.True(tooSmall.Count == 0, string.Join("\n", tooSmall.Distinct()));
    }

    [Fact]
    public void EveryWordOfTheTutorialIsReadable()
    {
        using var world = new World();
        var game = world.StartTutorial(TutorialStage.Booster);
        List<string> tooSmall = [];

        // Pupil calls this before each deliberate action, so every prompt is measured while it is
        // still showing.
        void Look()
        {
            // What pops in passes through smaller sizes: only what stays small is too small.
            world.RunFor(0.5);
            var small = TooSmall(game).ToList();
            world.RunFor(0.5);
            // The strings include the size to a tenth of a pixel, so a label that is still growing
            // differs between the two looks and drops out.
            tooSmall.AddRange(TooSmall(game).Intersect(small));
        }

        new Pupil(game) { BeforeActing = Look }.PlayUntil(() => game.Scene == "Menu");

        Assert.True(tooSmall.Count == 0, string.Join("\n", tooSmall.Distinct()));
    }

    /// <summary>
    /// The root of the determinant is the label's mean scale: halved on both axes, the determinant
    /// is 0.25 and the scale 0.5, so a font size of 20 counts as 10 units before conversion to
    /// pixels.
    /// </summary>
    private static IEnumerable<string> TooSmall(TestGame game) =>
        from label in game.Shown<Label>()
        where label.Text.Trim() != ""
        let pixels = label.FontSize * MathF.Sqrt(MathF.Abs(label.ScreenMatrix.GetDeterminant())) * PixelsPerUnit
        // A label that is shrunk to nothing is on its way in or out.
        where pixels < WindowLimits.ReadableLetters && pixels > 1
        select $"{label.Text} ({label.Path}) at {pixels:0.0} pixels";
}
