/*
 * Plays league progress through the real menu against the test backend: the ladder screen, the
 * celebration of a new league, the granting of rewards and the developer's shortcuts. Most cases
 * start with OpenAt, which sets the trophies on the account before the player joins. Trophies are
 * then changed through PlayerStats, the world is stepped until the popups appear, and the requests
 * that reached the backend are counted. Those counts matter because a reward granted twice could
 * look right on the screen.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Common;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Leagues.Views;
using LinkDuel.Game.Meta.Unlocks;
using LinkDuel.Harness;
using LinkDuel.Network.Backend;
using LinkDuel.Tests.Game.Online;

namespace LinkDuel.Tests.Game.Meta.Leagues;

public sealed class LeagueProgressionTests : OnlineTest
{
    [Fact]
    public void TheMenuShowsTheLeagueAndStoresItsRuleSet()
    {
        // A thousand trophies lie in Junior I, whose rule set has the key 1008. Opening the menu
        // must store that key without a click.
        var game = OpenAt(1000);

        Assert.Equal(1008, game.Device.Settings.GetInt(Constants.Settings.RuleSet, 0));
        Assert.Superset(new HashSet<string> { "Junior I", "1000/1225" }, game.Texts.ToHashSet());

        game.Click("Leagues");
        World.RunFor(1);

        Assert.Superset(new HashSet<string> { "Pitch Perfect", "Win +30", "Lose -15" }, game.Texts.ToHashSet());
        // The list has to open scrolled to the player's own place, so the pawn must lie within
        // this band of the screen.
        Assert.InRange(Assert.Single(game.Shown<LadderPawn>()).ScreenPosition.Y, -150, 200);
        Assert.Single(game.Shown<RewardMarker>());
        Assert.Null(game.FindButton("icons/skip"));
    }

    [Fact]
    public void ANewLeagueAndItsRewardsAreCelebratedOnceEachAndOneAtATime()
    {
        var game = OpenAt(140);
        var (league, item) = (game.Find<UnlockLeagueUI>()!, game.Find<UnlockItemUI>()!);
        // Runs on every step from here on, so the test fails at the first moment when both popups
        // are open together.
        World.Stepped += () => Assert.True(league.IsCollected || item.IsCollected);

        // Going from 140 to 240 enters one new league and passes two rewards, so three popups have
        // to queue.
        game.Services.PlayerStats.ChangeTrophies(100);
        World.RunUntil(() => game.FindButton("KEEP PLAYING") is not null);
        Assert.Contains("Cookie Sale", game.Texts);
        game.Press(Key.Escape);

        // The elements are evaluated from left to right, so this also checks the order in which
        // the rewards are offered.
        Assert.Equal(["Booster_SlotMachine", "Ability_SpawnRockets"], [game.ClaimItem(), game.ClaimItem()]);
        // Ten quiet seconds give a repeated celebration time to show itself before the popups are
        // checked.
        World.RunFor(10);
        Assert.True(league.IsCollected && item.IsCollected);
        Assert.Equal(0, game.Services.PlayerStats.LastTrophiesChange);
        Assert.Equal(2, Backend.Sent(CloudFunctions.GrantUserItem).Count());
    }

    [Fact]
    public void ARewardThatWasEarnedButNeverGrantedIsGrantedOnTheNextVisit()
    {
        AccountOf("Robin").ClimbTo(125);
        // Raises the count past the threshold of a reward without granting it, as if the grant had
        // been lost after the match.
        AccountOf("Robin").SetTrophies(150);

        var game = OpenMenu();

        Assert.Equal("Booster_SlotMachine", game.ClaimItem());
        Assert.Single(Backend.Sent(CloudFunctions.GrantUserItem));
    }

    /// <summary>The check runs when the ladder is set up and when the league is set, but asks for a reward once.</summary>
    [Fact]
    public void ARewardIsAskedForOnceHoweverOftenTheMenuIsVisitedBeforeTheNextChange()
    {
        var game = OpenAt(40);
        game.Services.PlayerStats.ChangeTrophies(20);
        Revisit(game);
        Assert.Equal("Perk_MiniStar", game.ClaimItem());
        World.RunFor(1);
        // Read after the claim has settled, so that any later rise can only come from a second
        // grant.
        var uses = MiniStarUses(game);

        for (var visit = 0; visit < 2; visit++)
        {
            var checks = game.Log.Lines.Count(line => line == "CheckRewards");
            Revisit(game);
            World.RunFor(2);

            // Both checks must really have run on this visit, or the single grant below would
            // prove nothing.
            Assert.Equal(checks + 2, game.Log.Lines.Count(line => line == "CheckRewards"));
        }

        Assert.Single(Backend.Sent(CloudFunctions.GrantUserItem));
        Assert.Equal(uses, MiniStarUses(game));
        // The change is still stored, so the repeated checks see the same 20 trophies. Clearing
        // the change is therefore not what prevents a second grant.
        Assert.Equal(20, game.Services.PlayerStats.LastTrophiesChange);
    }

    [Fact]
    public void AnItemUnlockedJustAfterAClaimIsNotHiddenWithTheLast()
    {
        var game = OpenAt(0);
        var (popup, prefabs) = (game.Find<UnlockItemUI>()!, game.Services.Prefabs);
        popup.UnlockBooster(prefabs.FindItem("Booster_Billiard")!.Card);
        game.ClaimItem();

        // Follows the claim without a pause, while the first item may still be on its way out.
        // Hiding that one must not take the new one with it.
        popup.UnlockPerk(prefabs.FindItem("Perk_Swap")!.Card);

        Assert.Equal("Perk_Swap", game.ClaimItem());
        Assert.True(game.Services.Inventory.IsUnlocked("Perk_Swap"));
    }

    [Fact]
    public void ADeveloperSwitchesToALowerLeagueAndPicksOtherRules()
    {
        var game = OpenAt(1850, isDev: true);
        game.Click("Leagues");
        World.RunFor(1);
        var below = game.Shown<LeagueSegment>().Single(segment => segment.League.LeagueName == "Junior III");

        game.Click(below.Find<Button>()!);
        World.RunFor(2);
        // Switching sets the trophies to the threshold of the chosen league, here from 1850 down
        // to 1500.
        Assert.Equal((1500, "Junior III"), (game.Account.Trophies, game.AwaitLeague().LeagueName));

        game.Click("Play");
        game.Click("RULES");
        game.Click("Bonus Ball");
        Assert.Equal(1003, game.Device.Settings.GetInt(Constants.Settings.RuleSet, 0));
    }

    /// <summary>
    /// Two boosters are drawn. Zeus is the only one unlocked, so it comes up twice and its uses go
    /// from 1 to 3, or stay at 1 when the line is cut.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void AFreeRewardDrawsFromWhatIsUnlockedAndFreesTheScreenEvenIfItFails(bool fails, int uses)
    {
        var game = OpenAt(0, isDev: true);
        var gift = game.Find<RandomItemReward>()!;
        game.BackendLink.IsCut = fails;
        game.Log.Expect(CloudFunctions.GrantUserItem);
        gift.GenerateFreeRewards(boosters: true, perks: false, abilities: false, 2, 2);
        gift.ShowRewardItemPopup();

        game.Click("COLLECT");
        World.RunFor(2);

        Assert.Equal(["Booster_Zeus", "Booster_Zeus"], gift.ItemsToReward);
        Assert.Equal(uses, game.Card("Booster_Zeus").Controls!.Uses);
        // The button is back in both cases, so a failed grant does not leave the screen blocked.
        Assert.NotNull(game.FindButton("GIFT"));
    }

    /// <summary>
    /// Loads the menu scene anew in the same run, so PlayerStats keeps the last change while the
    /// ladder is set up again.
    /// </summary>
    private void Revisit(TestGame game)
    {
        game.Stage.Scenes.Load(Constants.Scenes.MainMenu);
        World.RunFor(1);
        game.AwaitLeague();
        game.AwaitInventory();
    }

    private static int MiniStarUses(TestGame game) =>
        game.Services.Inventory.GetCategory(CategoryType.Perk).GetItem("Perk_MiniStar").RemainingUses;

    private TestGame OpenAt(int trophies, bool isDev = false)
    {
        // Has to come before the player joins, so that the menu's first load already finds these
        // trophies.
        AccountOf("Robin").ClimbTo(trophies);
        var game = World.Join("Robin", host => Backend.Attach(host) with { IsDev = isDev });
        game.AwaitLeague();
        game.AwaitInventory();
        return game;
    }
}
