/*
 * These tests cover the menu's OnFire bar, its hint and countdown, and the three switches in the
 * settings. Wins are fed straight into the player statistics instead of being played, after which
 * the inventory is awaited and the bar is read. The World comes from the base class, and it must
 * be run for the countdown to move.
 */
using LinkDuel.Game.Common;
using LinkDuel.Game.Meta.Bar;
using LinkDuel.Harness;
using LinkDuel.Tests.Game.Online;

namespace LinkDuel.Tests.Game.Meta.Bar;

public sealed class MenuBarTests : OnlineTest
{
    /// <summary>
    /// Each key is also what the test clicks in the settings screen. The order is the one in which
    /// Applied returns its values.
    /// </summary>
    private static readonly string[] Switches =
        [Constants.Settings.ToggleHaptics, Constants.Settings.ToggleSound, Constants.Settings.ToggleMusic];

    /// <summary>
    /// Fractions of a second are dropped and each unit shown ends with a space. For example, 3725.5
    /// is 3600 + 120 + 5, and 86401 is one day and one second.
    /// </summary>
    [Theory]
    [InlineData(0.9f, "")]
    [InlineData(120, "2M ")]
    [InlineData(3725.5f, "1H 2M 5S ")]
    [InlineData(86_401, "1D 1S ")]
    public void TheTimeLeftLeavesOutItsZeros(float seconds, string text) =>
        Assert.Equal(text, OnFireManager.FormatTime(seconds));

    [Theory]
    [InlineData(0, "Win 3 more times to get OnFire!")]
    [InlineData(2, "Win 1 more time to get OnFire!")]
    [InlineData(3, "You are OnFire!")]
    public void TheBarAndItsHintTellTheStreak(int wins, string hint)
    {
        var (game, bar) = OpenAfter(wins);

        game.Click(bar);
        World.RunFor(0.5);

        Assert.Equal(wins == 3, bar.IsLit);
        // The streak is compared only below three wins, while the bar is unlit.
        Assert.True(bar.IsLit || bar.Streak == wins);
        Assert.Contains($"{hint}\n\n OnFire earns you 2X trophies and coins!", game.Texts);
    }

    [Fact]
    public void TheFireBurnsDownOnEveryScreenAndGoesOut()
    {
        var (game, bar) = OpenAfter(wins: 3);
        // This leaves 65.5 seconds. Three seconds later 62.5 remain, shown as 1M 2S, and the 63
        // seconds after that outlast them.
        game.Services.Inventory.ReduceTimerBy(game.Services.Inventory.OnFireRemainingSeconds - 65.5f);

        game.Click("Leagues");
        World.RunFor(3);
        Assert.Equal("1M 2S ", bar.Text);

        World.RunFor(63);
        Assert.False(bar.IsLit);

        game.Services.PlayerStats.GetPlayerStatistics();
        World.RunFor(1);
        Assert.Equal((true, "ON FIRE!"), (bar.IsLit, bar.Text));
    }

    [Fact]
    public void TheSwitchesActAtOnceAndHoldInTheNextRun()
    {
        var game = OpenMenu();
        Assert.Equal([1, 1, 0], Switches.Select(key => game.Device.Settings.GetInt(key, -1)));
        Assert.Equal((true, true, false), Applied(game));

        game.Click("SETTINGS");
        Array.ForEach(Switches, key => game.Click(key));
        Assert.Equal((false, false, true), Applied(game));

        // The new run starts on the same device, which is what carries the settings over.
        game.Kill();
        Assert.Equal((false, false, true), Applied(World.Start(game.Device).WaitForMenu()));

        static (bool, bool, bool) Applied(TestGame game) =>
            (game.Services.Vibration.IsSettingsOn, game.Services.Audio.SoundOn, game.Services.Audio.MusicOn);
    }

    private (TestGame Game, OnFireBar Bar) OpenAfter(int wins)
    {
        var game = OpenMenu();
        for (var win = 0; win < wins; win++)
        {
            game.Services.PlayerStats.UpdateWinStreak(isWin: true, isDraw: false);
        }

        game.AwaitInventory();
        return (game, game.Find<OnFireBar>()!);
    }
}
