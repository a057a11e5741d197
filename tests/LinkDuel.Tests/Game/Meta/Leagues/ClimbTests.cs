/*
 * This test plays one long story in which a hero climbs two leagues against a rival, buys and uses
 * a perk, restarts the game and then loses. Play takes both clients from the menu through a match
 * and back, and Win is the same with the rival giving up. The steps depend on each other:
 * trophies, coins, rewards and the winning streak carry over from one to the next. The server's
 * data lives in a database file, so it outlasts the world that Restart replaces.
 */
using System.Numerics;
using LinkDuel.Game.Meta.Bar;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Meta.Leagues;

/// <summary>
/// A player's first hour, told through the screens' own controls. Their rival gives up when the story asks.
/// </summary>
public sealed class ClimbTests : IDisposable
{
    private const string MiniStar = "Perk_MiniStar";

    private readonly TempFolder folder = new();
    private World world;
    private TestGame hero;
    private TestGame rival;

    public ClimbTests()
    {
        world = new World(databaseFile: folder.PathOf("server.db"));
        (hero, rival) = (world.Join("Hero"), world.Join("Rival"));
    }

    private (int Trophies, int Coins) Purse => (hero.Services.PlayerStats.Trophies, hero.Services.PlayerStats.Coins);

    /// <summary>
    /// The bar must exist when this is read, so it is meant for moments when the hero is in the
    /// menu.
    /// </summary>
    private bool IsOnFire => hero.Find<OnFireBar>()!.IsLit;

    public void Dispose()
    {
        // The world goes first because its database file lies in the folder.
        world.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void APlayerWinsThroughTwoLeaguesKeepsItAllAndLosesDownToTheFloor()
    {
        Win("No Mixer");
        Win("No Mixer");
        Assert.Equal(MiniStar, hero.ClaimItem());
        Assert.Equal(((50, 600), false), (Purse, IsOnFire));

        hero.Click("Shop");
        Buy(MiniStar);
        Win("No Mixer", UseTheMiniStar);
        // The first wins bring 25 trophies and 50 coins each. Here 600 less 75 for the perk plus
        // 50 gives 575, and the third win in a row lights the fire.
        Assert.Equal(((75, 575), true), (Purse, IsOnFire));

        // On fire a win counts double: 75 + 50 trophies and 575 + 100 coins. The two Bonus Ball
        // wins add the same again, which leads to 225 and 875 after the restart.
        Win("No Mixer");
        Assert.Equal((125, 675), Purse);
        EnterLeague("Freshman II");

        Win("Bonus Ball");
        Assert.Equal("Booster_SlotMachine", hero.ClaimItem());

        Win("Bonus Ball");
        EnterLeague("Freshman III", reward: "Ability_SpawnRockets");

        Restart();
        Assert.Equal(((225, 875), true), (Purse, IsOnFire));
        Assert.Equal(MiniStar, hero.Services.Loadout.Perk.Card.ItemId);
        string[] rewards = [MiniStar, "Booster_SlotMachine", "Ability_SpawnRockets"];
        Assert.Empty(rewards.Except(hero.Services.Inventory.UnlockedItems));

        Play("Cookie Sale", loser: hero);
        // The loss puts out the fire but takes no trophies, as 225 is the floor of the league just
        // reached.
        Assert.Equal(((225, 875), false), (Purse, IsOnFire));
        Assert.Equal(("Freshman III", 225), (hero.AwaitLeague().LeagueName, hero.Account.Trophies));
    }

    private void Win(string modifier, Action? duringMatch = null) => Play(modifier, loser: rival, duringMatch);

    private void Play(string modifier, TestGame loser, Action? duringMatch = null)
    {
        // The player who waited creates the room, and so brings the rules.
        hero.AwaitLeague();
        hero.Click("PLAY");
        // The short run puts the hero in the queue before the rival presses the button.
        world.RunFor(0.1);
        rival.Click("PLAY");
        // The script plays for the rival only until the hero can move and the perk button can be
        // clicked. After that the rival acts only when the test clicks for them.
        using (new ScriptedPlayer(rival, seed: 1))
        {
            world.RunUntil(() => hero.CanMove && hero.CanClick(hero.Me.Panel.Perk.Button), seconds: 120);
        }

        Assert.All([hero, rival], game => Assert.Equal(modifier, game.Match.Director.RuleSet.Title));
        Assert.Equal(modifier != "No Mixer", hero.Match.Director.Mixer is not null);
        duringMatch?.Invoke();
        loser.Click("icons/flag");
        loser.Click("GIVE UP");
        hero.Click("CONTINUE");
        rival.Click("CONTINUE");
        hero.AwaitLeague();
    }

    private void UseTheMiniStar()
    {
        var uses = hero.Me.PerkCount;
        Assert.Equal(MiniStar, hero.Me.PerkAbility.Template.Card.ItemId);
        hero.ArmPerk();
        hero.Tap((3, 3));
        // Waiting for both conditions ensures that the perk has been spent and its effect has
        // played out before someone gives up.
        world.RunUntil(() => hero.Me.PerkCount == uses - 1 && hero.CanMove);
    }

    private void Buy(string itemId)
    {
        world.RunFor(1);
        var button = hero.Card(itemId).Controls!.BuyButton;
        hero.Drag(new Vector2(0, -150), new Vector2(0, 150));
        world.RunFor(2);
        hero.Click(button);
        // Play begins with a button on this tab, so this method and EnterLeague both end by
        // returning to it.
        hero.Click("Play");
    }

    private void EnterLeague(string name, string? reward = null)
    {
        world.RunUntil(() => hero.FindButton("KEEP PLAYING") is not null);
        Assert.Contains(name, hero.Texts);
        hero.Click("KEEP PLAYING");
        // A null reward means that the league gives no item to claim.
        if (reward is not null)
        {
            Assert.Equal(reward, hero.ClaimItem());
        }

        hero.Click("Play");
    }

    private void Restart()
    {
        // The old world is disposed before a new one opens the same database file. The devices are
        // reused, so each player's local data carries over as well.
        world.Dispose();
        world = new World(seed: 2, databaseFile: folder.PathOf("server.db"));
        (hero, rival) = (world.Start(hero.Device), world.Start(rival.Device));
        hero.AwaitInventory();
    }
}
