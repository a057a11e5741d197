/*
 * Holds the league and reward rows of the shipped title data against the rule sets, items and
 * artwork of the shipped content. One side is read from TitleData and the other from the prefabs,
 * and no match or menu is started. The rows are also checked among themselves, for rising
 * thresholds and for what a match pays.
 */
using LinkDuel.Engine.Drawing;
using LinkDuel.Game.Common;
using LinkDuel.Game.Meta.Leagues;
using LinkDuel.Harness;
using LinkDuel.Server.Backend;

namespace LinkDuel.Tests.Game.Meta.Leagues;

/// <summary>
/// The server's leagues and rewards name the game's rule sets and items, and nothing else checks that.
/// </summary>
public sealed class LeagueContentTests
{
    private static readonly TitleData Server = TitleData.Shipped;

    private static PrefabsCollection Prefabs => World.ShippedContent.Prefabs;

    [Fact]
    public void EveryLeagueIsPresentedWithTheRuleSetThatItPlays()
    {
        // The first row and the random one have no rule set of their own to present, so both are
        // left out before the pairs are compared.
        var played = Server.Leagues.Skip(1)
            .Where(row => row.MixerId != League.RandomMixer)
            .Select(row => (row.LeagueId, row.MixerId));
        var presented = Prefabs.LeagueRuleSetsDict.Select(entry => (entry.Key, entry.Value.Title));

        Assert.Equal(played.Order(), presented.Order());
        Assert.All(Prefabs.LeagueRuleSetsDict.Values, ruleSet =>
        {
            // Another rule set with the same title would make a lookup by title ambiguous.
            Assert.Single(Prefabs.RuleSetsDict.Values, other => other.Title == ruleSet.Title);
            Picture?[] art = [ruleSet.Icon, ruleSet.LocationIcon, ruleSet.LeagueIcon, ruleSet.Pattern];
            Assert.DoesNotContain(null, art);
            Assert.Equal(ruleSet.MenuBackground, Prefabs.Backdrops[ruleSet.MenuBackground ?? ""].Picture);
        });
    }

    [Fact]
    public void EveryModifierHasALeague() =>
        Assert.Empty(Prefabs.RuleSetsDict.Values.Where(ruleSet => ruleSet.Mixer is not null)
            .Except(Prefabs.LeagueRuleSetsDict.Values));

    [Fact]
    public void TheLadderRisesFromZeroToTheRandomLeagueAndPromisesWhatAMatchPays()
    {
        var thresholds = Server.Leagues.Select(row => row.TrophiesNeeded).ToList();

        // Holds only for strictly rising thresholds: 0, 100, 100 would lose its duplicate and 100,
        // 0 would change order.
        Assert.Equal(thresholds.Distinct().Order(), thresholds);
        // With the second row at zero and a strict rise, the first row must lie below zero.
        Assert.Equal((0, League.RandomMixer), (thresholds[1], Server.Leagues[^1].MixerId));
        Assert.All(Server.Leagues, row => Assert.True(row is { LoseTrophies: <= 0, WinCoins: 50, LoseCoins: 0 }));
    }

    [Fact]
    public void EveryRewardIsAnItemAtAThresholdOfItsOwnAndTheFirstComesWithinTwoWins()
    {
        Assert.All(Server.Rewards, reward => Assert.NotNull(Prefabs.FindItem(reward.RewardBundle)));
        Assert.Distinct(Server.Rewards.Select(reward => reward.TrophiesNeeded));
        // If a win at zero trophies gave 30, the first reward would have to lie between 1 and 60.
        Assert.InRange(Server.Rewards.Min(reward => reward.TrophiesNeeded), 1, 2 * Server.LeagueOf(0).WinTrophies);
    }
}
