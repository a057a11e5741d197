/*
 * Checks the ladder's own arithmetic on small ladders built in memory, without a server or a
 * running game. Ladder turns a list of modifier names into rows a hundred trophies apart, so each
 * case can be worked out from its position in the list. The cases cover finding a league, passing
 * rewards, celebrating a change and choosing a rule set.
 */
using LinkDuel.Engine;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Meta.Leagues;
using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Tests.Game.Meta.Leagues;

public sealed class LeagueLadderTests
{
    private static readonly ScriptableDebugSettings[] RuleSets =
    [
        new() { Key = 1000, Title = "No Mixer" },
        new() { Key = 1004, Title = "B" },
        new() { Key = 1005, Title = "C" },
    ];

    /// <summary>
    /// The rows start at 0, 100 and 200. The first is no league, and the last ends 10,000 above its
    /// start, so 10,199 is still C and 10,200 is nothing.
    /// </summary>
    [Theory]
    [InlineData(99, null)]
    [InlineData(100, "B")]
    [InlineData(199, "B")]
    [InlineData(200, "C")]
    [InlineData(10_199, "C")]
    [InlineData(10_200, null)]
    public void EveryRowButTheFirstIsALeagueThatReachesUpToTheNext(int trophies, string? league) =>
        Assert.Equal(league, Ladder("No Mixer", "B", "C").LeagueAt(trophies)?.LeagueName);

    [Theory]
    [InlineData(90, 120, "later last")]
    [InlineData(89, 100, "first later")]
    [InlineData(120, 120, "")]
    [InlineData(120, 80, "")]
    public void ARewardIsPassedOnceAndALaterRowReplacesAnEarlier(int before, int after, string expected)
    {
        // Out of order on purpose, with two rows at 100. The start is exclusive and the end
        // inclusive: 90 to 120 leaves out "first" but takes in "last".
        BackendLeagueRewards[] rewards = [new(120, "last"), new(100, "earlier"), new(90, "first"), new(100, "later")];
        var ladder = new LeagueLadder([], rewards, []);

        Assert.Equal(expected, string.Join(' ', ladder.RewardsPassed(before, after).Select(row => row.RewardBundle)));
    }

    /// <summary>
    /// With Random at 300, 299 to 300 enters it and 300 to 299 leaves it, and neither counts. 99 to
    /// 100 comes from the first row, which is no league.
    /// </summary>
    [Theory]
    [InlineData(199, 200, true)]
    [InlineData(100, 199, false)]
    [InlineData(99, 100, false)]
    [InlineData(299, 300, false)]
    [InlineData(300, 299, false)]
    public void OnlyAChangeBetweenLeaguesOfFixedRulesIsCelebrated(int before, int after, bool isCelebrated) =>
        Assert.Equal(isCelebrated, Ladder("No Mixer", "B", "C", "Random").ChangeBetween(before, after) is not null);

    [Theory]
    [InlineData("C", 1005)]
    [InlineData("Nothing", 1000)]
    [InlineData("No Mixer,Random", 1000)]
    [InlineData("No Mixer,B,C,Random", 1004, 1005)]
    public void TheTopLeaguePlaysItsModifierOrDrawsOneOfTheOthers(string mixers, params int[] expected)
    {
        // Leagues lists the highest first, so index 0 is the last name given. Random draws B or C,
        // and falls back to 1000 when only "No Mixer" is left.
        var (ladder, random) = (Ladder(["No Mixer", .. mixers.Split(',')]), new Generator(1));

        var chosen = Enumerable.Range(0, 30).Select(_ => ladder.ChooseRuleSet(ladder.Leagues[0], random));

        Assert.Equal(expected, chosen.Distinct().Order());
    }

    /// <summary>A row every hundred trophies, named after its modifier.</summary>
    private static LeagueLadder Ladder(params string[] mixers) =>
        new([.. mixers.Select((id, i) => new BackendLeagueData(id, i * 100, 20, -5, 50, 0, id))], [], RuleSets);
}
