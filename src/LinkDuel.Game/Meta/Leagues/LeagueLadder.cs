using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Leagues;

/// <summary>The title's leagues and rewards, as a ladder that trophy counts are looked up on.</summary>
public sealed class LeagueLadder
{
    private const int TopLeagueLength = 10_000;

    private readonly SortedDictionary<int, BackendLeagueRewards> rewards = [];

    /// <param name="rows">From the lowest up. The first lies below the ladder and is no league of it.</param>
    public LeagueLadder(
        IReadOnlyList<BackendLeagueData> rows,
        IEnumerable<BackendLeagueRewards> rewardRows,
        IEnumerable<ScriptableDebugSettings> ruleSets)
    {
        foreach (var reward in rewardRows)
        {
            rewards[reward.TrophiesNeeded] = reward;
        }

        Leagues = [.. rows.Select(LeagueOf).Skip(1).Reverse()];

        League LeagueOf(BackendLeagueData row, int index)
        {
            var floor = row.TrophiesNeeded;
            var end = rows.ElementAtOrDefault(index + 1)?.TrophiesNeeded ?? floor + TopLeagueLength;
            var ruleSet = row.MixerId == League.RandomMixer
                ? null
                : ruleSets.FirstOrDefault(candidate => candidate.Title == row.MixerId);
            return new League(row, end - floor, ruleSet, RewardsPassed(floor - 1, end - 1));
        }
    }

    /// <summary>The top league first.</summary>
    public IReadOnlyList<League> Leagues { get; }

    public League? LeagueAt(int trophies) => Leagues.FirstOrDefault(league => league.Holds(trophies));

    /// <summary>The rewards above one trophy count and up to another, the lowest first.</summary>
    public IReadOnlyList<BackendLeagueRewards> RewardsPassed(int before, int after) =>
        [.. rewards.Values.Where(reward => reward.TrophiesNeeded > before && reward.TrophiesNeeded <= after)];

    /// <summary>The league left and the league entered, when a change of trophies is one to celebrate.</summary>
    public (League Before, League After)? ChangeBetween(int before, int after) =>
        (Reached(before), Reached(after)) is ({ IsRandom: false } left, { IsRandom: false } entered) && left != entered
            ? (left, entered)
            : null;

    /// <summary>The key of the rule set to play in a league; the normal one where there is no other.</summary>
    public int ChooseRuleSet(League league, Generator random)
    {
        if (!league.IsRandom)
        {
            return league.RuleSet?.Key ?? ItemKeys.DefaultRuleSet;
        }

        int[] modifiers =
        [
            .. Leagues.Select(static other => other.RuleSet?.Key ?? ItemKeys.DefaultRuleSet)
                .Where(static key => key != ItemKeys.DefaultRuleSet)
                .Distinct(),
        ];
        return modifiers.Length > 0 ? random.Pick(modifiers) : ItemKeys.DefaultRuleSet;
    }

    private League? Reached(int trophies) => Leagues.FirstOrDefault(league => league.TrophiesNeeded <= trophies);
}
