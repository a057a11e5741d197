/*
 * Gathers evidence while a match runs and judges it afterwards. Look drives the state comparison
 * and the mixer count, and stores each client's ending when its outcome first shows; IsOver reads
 * those endings to tell the caller when to stop stepping. CheckOutcome then holds endings,
 * payments and any outage against each other, and adds the match's totals only if nothing threw.
 */
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Ending;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Harness.Soak;

/// <summary>Follows one match to its end: the clients' states, outcomes and pay, and what acts in it.</summary>
internal sealed class MatchWatch(IReadOnlyList<SoakPlayer> players, Outage? outage, SoakTally tally)
{
    private readonly double startedAt = players[0].Game.World.Seconds;
    private readonly StateTrail trail = new(players);
    private readonly MixerWatch mixer = new(players[0].Game.Match);
    private readonly Dictionary<SoakPlayer, Ending> endings = [];

    /// <summary>Whether everyone has seen the end or, after an outage, is back in the menu without it.</summary>
    public bool IsOver => players.All(player => endings.ContainsKey(player) || HasMissedTheEnd(player))
        && outage is not { HasBegun: true, HasEnded: false };

    /// <summary>To be called at every step.</summary>
    public void Look()
    {
        mixer.Look();
        trail.Check();
        foreach (var player in players)
        {
            if (player.Game.CurrentMatch is { Director.Outcome: { } outcome } match && !endings.ContainsKey(player))
            {
                endings[player] = new Ending(outcome.Winner?.PlayerKey, outcome.Cause, ScoresOf(match));
                CountItems(player.Game);
            }
        }
    }

    /// <summary>To be called once everyone is back in the menu.</summary>
    public void CheckOutcome()
    {
        // Endings are records, compared by winner, cause and score text. A player who missed the
        // end has no entry and cannot disagree.
        if (endings.Values.Distinct().Count() > 1)
        {
            throw new DivergenceException($"The match ended differently: {string.Join(" and ", endings.Values)}");
        }

        foreach (var player in players)
        {
            // Whoever won, a player who saw an ending with a winner must have asked for pay
            // exactly once; without a winner, or without a recorded ending, the count must be
            // zero.
            if (player.Payments != (endings.GetValueOrDefault(player)?.Winner is null ? 0 : 1))
            {
                throw new HarnessException($"{player.Name} was paid {player.Payments} times.");
            }
        }

        // Play had to go on if no outage began, or if a short one struck after the first turn had
        // begun: 12 s qualifies then, 30 s does not. The All below also holds when nobody recorded
        // an ending.
        var isResumeDue = outage is not { HasBegun: true } or { IsShort: true, StruckStartedMatch: true };
        if (isResumeDue && endings.Values.All(static end => end.Cause == EndingCause.ConnectionLost))
        {
            throw new StallException("The match was lost to a connection that came back in time.");
        }

        tally.AddMatch(players[0].Game.World.Seconds - startedAt, players.Count);
        tally.Add("states compared", trail.Comparisons);
        mixer.Report(tally);
        if (outage is { HasBegun: true })
        {
            tally.Add(endings.ContainsKey(outage.Victim) ? "outages played on from" : "outages that ended a match", 1);
        }
    }

    private static string ScoresOf(MatchContext match) =>
        string.Join(" : ", match.RoomInfo.PlayersByKey.Select(static player => player.Counters.Score));

    private bool HasMissedTheEnd(SoakPlayer player) =>
        outage is { HasEnded: true } && player.Game is { IsInMatchScene: false, CanPlay: true };

    private void CountItems(TestGame game)
    {
        if (game.Match.RoomInfo.LocalPlayer is { IsSetUp: true } me)
        {
            var (rules, kit) = (game.Match.Director.RuleSet, game.Services.Loadout);
            tally.Add(kit.Booster.ItemId, game.Services.MatchStats.BoosterUses);
            // Uses are what is gone from the round's allowance: 3 per round with 1 left adds 2.
            tally.Add(kit.Perk.Card.ItemId, rules.PerkPerRound - me.PerkCount);
            tally.Add(kit.Ability.Card.ItemId, rules.AbilityPerRound - me.AbilityCount);
        }
    }

    private sealed record Ending(int? Winner, EndingCause Cause, string Scores);
}
