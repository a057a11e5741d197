/*
 * Drives the developer tools through typed keys, touches and clicks, as a developer would, and
 * reads the results from the match or from the texts on screen. Each test gets its own World.
 * Start joins one player and waits for the menu, and InAMatch goes on from there into a match in
 * which that player can move.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;
using LinkDuel.Game.DevTools;
using LinkDuel.Game.Presentation.Theme;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.DevTools;

public sealed class DevToolsTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachCheatActsOnThePlayerOnTurn()
    {
        var game = InAMatch(isDev: true);
        var time = game.Match.Director.TimeLeft;

        // The sequences choose booster 3002 and perk 5003, fill the progress to 5, add a move to
        // the usual two and take ten seconds off the clock.
        game.Type("bo2 pe3 add mov hur");

        Assert.Equal(
            (3002, 5003, 5f, 3),
            (game.Me.Booster.Source!.Key, game.Me.PerkAbility.Template.Key, game.Me.Booster.Progress, game.Me.Moves));
        Assert.Equal(time - 10, game.Match.Director.TimeLeft, 0.1f);
        game.ArmPerk();
        Assert.True(game.Me.PerkAbility.IsActive);
        game.Type("end");
        Assert.True(game.Match.Director.IsGameOver);
    }

    /// <summary>
    /// Case does not matter, but "mmov" fails because the second m breaks the sequence begun by the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(true, "MOV", 3)]
    [InlineData(true, "mmov", 2)]
    [InlineData(false, "mov", 2)]
    public void ASequenceCountsOnlyUninterruptedAndOnlyForDevelopers(bool isDev, string keys, int moves)
    {
        var game = InAMatch(isDev);

        game.Type(keys);

        Assert.Equal(moves, game.Me.Moves);
        Assert.Equal(isDev, game.Find<RuntimeDebugger>() is not null);
    }

    [Fact]
    public void HoldingFourFingersTogglesTheConsoleOnceAGesture()
    {
        var game = Start(isDev: true);
        var corner = Screen.Size / -2;

        // The first hold shows the console and the second hides it. Each lasts 3.5 seconds and is
        // checked before the fingers lift, so a console that toggled repeatedly during one hold
        // could be caught out.
        foreach (var isShown in new[] { true, false })
        {
            Fingers(finger => new PointerDown(corner, finger));
            world.RunFor(3.5);
            Assert.Equal(isShown, game.Find<LogConsole>()!.Active);
            Fingers(finger => new PointerUp(corner, finger));
        }

        void Fingers(Func<long, InputEvent> action) => Array.ForEach([1, 2, 3, 4], finger => game.Send(action(finger)));
    }

    [Fact]
    public void TheInspectorWalksTheTreeAndCallsAnOperation()
    {
        var game = InAMatch(isDev: true);
        game.Press(Key.F2);

        game.Click($"> {Constants.Scenes.MultiplayerGame}");
        game.Click("> GameSyncManager");
        Assert.Contains("Active = True", game.Texts);
        // The inspector is pointed straight at the dialog's owner, and clicking the operation's
        // name must really call it and open the popup.
        game.Find<Inspector>()!.Inspect(game.Match.Hud.GiveUp);
        game.Click("ShowDialog()");

        Assert.True(game.Match.Hud.GiveUp.Find<Popup>()!.IsOpen);
    }

    [Fact]
    public void NoPanelShowsTheDeviceIdentifier()
    {
        var game = InAMatch(isDev: true);
        Array.ForEach([Key.F1, Key.F2, Key.F3], key => game.Press(key));

        // The persistent managers are inspected one by one with the other panels open, since any
        // of them might expose the identifier.
        foreach (var manager in game.Stage.Scenes.Persistent.Children)
        {
            game.Find<Inspector>()!.Inspect(manager);
            Assert.DoesNotContain(game.Texts, text => text.Contains(game.Device.Id));
        }
    }

    [Fact]
    public void TheNetworkLogStartsOverWhenItIsTooLong()
    {
        var panel = Start(isDev: true).Find<NetDebugPanel>()!;

        panel.Log(new string('x', 50_000));
        // After 50,000 characters the next entry replaces the old text and keeps only the heading.
        panel.Log("next");

        Assert.Equal("Debug:\nnext", panel.Text);
    }

    private TestGame Start(bool isDev) => world.Join("Robin", host => host with { IsDev = isDev }).WaitForMenu();

    private TestGame InAMatch(bool isDev)
    {
        var game = Start(isDev);
        // The priority is set before pairing, because it has to be in place when the first turn is
        // decided.
        game.Device.Settings.SetInt(Constants.Settings.FirstTurnPriority, 1);
        Pairing.Meet([game], ItemKeys.DefaultRuleSet);
        world.RunUntil(() => game.CanMove);
        return game;
    }
}
