/*
 * Checks that shows, popups and unlocks are drawn out of sight while the splash is up, and that
 * the splash waits for the menu. Two tests draw the stage to a small Skia surface after the
 * world's steps, which is what makes the game count as watched. The third draws nothing and
 * expects the menu without a splash or a rehearsal. The list of required kinds comes from
 * reflection over the game's assembly, so a new concrete subclass has to be rehearsed or be listed
 * in ForDevelopers.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;
using LinkDuel.Game.Meta.Leagues.Views;
using LinkDuel.Game.Meta.Unlocks;
using LinkDuel.Game.Online.Dev;
using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.PowerUps.Boosters;
using LinkDuel.Game.Presentation.Theme;
using LinkDuel.Harness;
using SkiaSharp;

namespace LinkDuel.Tests.Game.Presentation;

public sealed class RehearsalTests
{
    private const int Width = 135;
    private const int Height = 240;

    /// <summary>The popups that only a developer sees.</summary>
    private static readonly Type[] ForDevelopers = [typeof(BackendDebug), typeof(RulePicker)];

    /// <summary>Every kind of show, popup and unlock that the game has: each must be drawn before it is needed.</summary>
    private static readonly Type[] Shown =
    [
        .. typeof(BoosterShow).Assembly.GetTypes().Where(static type => !type.IsAbstract
            && (type.IsSubclassOf(typeof(BoosterShow)) || type.IsSubclassOf(typeof(Popup))
                || type.IsSubclassOf(typeof(Celebration)))).Except(ForDevelopers),
    ];

    [Fact]
    public void AWindowDrawsEveryShowPopupAndUnlockOffTheScreenWhileTheSplashIsUp()
    {
        using var world = new World();
        var game = world.Join("Robin");
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        // Subscribed before the world runs, since the rehearsal depends on the stage being drawn.
        world.Stepped += () => game.Stage.Draw(surface.Canvas, Width, Height, waitsForArt: false);
        var rehearsal = game.Stage.Rehearsal;

        world.RunUntil(() => rehearsal.Acts.Count > 0, seconds: 1);
        Type[] rehearsed = [.. rehearsal.Acts.SelectMany(static act => act.FindAll<Node>()).Select(static node => node.GetType())];
        // A kind also counts as rehearsed when a node of a derived type stands in an act.
        Assert.DoesNotContain(Shown, kind => !rehearsed.Any(kind.IsAssignableFrom));
        Assert.Contains(typeof(SplashScreen), game.Stage.Scenes.Current!.FindShown<Node>().Select(static node => node.GetType()));

        // The acts have to run out as well, so that the rehearsal comes to an end.
        world.RunUntil(() => rehearsal.Acts.Count == 0, seconds: 20);
    }

    [Fact]
    public void TheMenuIsDrawnBehindTheSplashBeforeTheSplashGoes()
    {
        using var world = new World();
        var game = world.Join("Robin");
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        world.Stepped += () => game.Stage.Draw(surface.Canvas, Width, Height, waitsForArt: false);

        world.RunUntil(() => game.Scene == Constants.Scenes.MainMenu);
        var splash = game.Stage.Nodes.Single<SceneTransition>()!;
        // One more step after the menu becomes the scene: the splash must still be up, so the menu
        // gets drawn beneath it.
        world.Step();
        Assert.True(splash.Active);
        world.RunUntil(() => !splash.Active, seconds: 1);
        Assert.Contains(game.Log.Lines, static line => line.Contains($"Lifted the splash off the scene {Constants.Scenes.MainMenu}.", StringComparison.Ordinal));
    }

    [Fact]
    public void AGameThatNobodyWatchesShowsItsMenuAtOnceAndRehearsesNothing()
    {
        using var world = new World();
        var game = world.Join("Robin");

        game.WaitForMenu();
        world.Step();
        Assert.False(game.Stage.Nodes.Single<SceneTransition>()!.Active);
        Assert.Empty(game.Stage.Rehearsal.Acts);
    }
}
