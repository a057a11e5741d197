/*
 * These tests check that menu elements pass through in-between states on the way to their new one.
 * They step the world in small amounts and sample a widget as it moves, then check where it
 * settles. The constructor prepares one player whose account holds an extra booster.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Meta.Bar;
using LinkDuel.Game.Meta.Leagues.Views;
using LinkDuel.Game.Online.Lobby;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.Meta.Bar;

/// <summary>What changes in the menu moves to its new state; nothing just appears.</summary>
public sealed class MenuMotionTests : IDisposable
{
    private readonly World world = new();
    private readonly TestGame game;

    public MenuMotionTests()
    {
        game = world.Join("Robin");
        // The booster is unlocked before the inventory is awaited, so that its card is there to be
        // equipped.
        game.Account.Run("unlockItems", """{"items":"Booster_Billiard"}""");
        game.AwaitInventory();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheLeagueComesInWithTheRestOfTheMenu()
    {
        // The shared player is already past the splash, so this test starts a newcomer in a world
        // of its own. It waits for the fade to begin and then to end, and checks the league at the
        // first moment without the splash.
        using var other = new World();
        var newcomer = other.Join("Robin");
        other.RunUntil(() => newcomer.Find<SplashIntro>() is { Alpha: < 1 });
        other.RunUntil(() => newcomer.Find<SplashIntro>() is { Active: false });

        Assert.True(newcomer.Find<LeagueProgressBar>() is { Active: true });
        Assert.Contains(newcomer.Services.TitleData.BackendLeaguesList, league => newcomer.Texts.Contains(league.LeagueId));
    }

    [Fact]
    public void TheCoinsRunToTheirNewNumber()
    {
        var coins = game.Find<PlayerCoinsText>()!;
        var before = game.Services.PlayerStats.Coins;

        game.Services.PlayerStats.SetLocalCoins(before + 1000);
        List<int> seen = [];
        for (var i = 0; i < 60; i++)
        {
            world.Step();
            seen.Add(int.Parse(coins.Text));
        }

        // One reading is taken per step. The last must be the target, at least one must lie
        // strictly between, and the sorted copy must equal the readings, so the number never runs
        // backwards.
        Assert.Equal(before + 1000, seen[^1]);
        Assert.Contains(seen, count => count > before && count < before + 1000);
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void TheTickOfAnEquippedCardPopsIn()
    {
        game.OpenScreen(MenuTab.Inventory);
        world.RunFor(1);
        var card = game.Card("Booster_Billiard");

        game.Click(card);
        world.Step();

        var tick = card.Controls!.FindShown<Image>().Single(image => image.Picture?.Name.Contains("check") == true);
        // A single step after the click the tick must still be visibly small; had it appeared at
        // full size, its scale would already be 1.
        Assert.True(tick.Scale.X < 0.9f);
        world.RunFor(0.5);
        Assert.Equal(1, tick.Scale.X, tolerance: 0.001f);
    }
}
