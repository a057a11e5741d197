/*
 * Checks that the bot's profiles are listed from weak to strong, by playing pairs two places apart
 * and counting wins. Matches of a pair run in parallel, each in its own duel with randomness drawn
 * from its seed. The exit code is 0 only if every stronger profile wins more than half.
 */
using System.CommandLine;
using LinkDuel.Game.Ai;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Soak;

/// <summary>
/// Lets each of the bot's profiles play the one two below it, which it should beat, by the normal rules.
/// </summary>
internal static class BotsCommand
{
    private const int Gap = 2;

    public static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "For each pair.", DefaultValueFactory = _ => 60 };
        var command = new Command("bots", "Plays the bot's profiles against each other.") { matches };
        command.SetAction(result => Run(result.GetValue(matches)));
        return command;
    }

    private static int Run(int matches)
    {
        var profiles = World.ShippedContent.Prefabs.IntelligenceProfiles.Profiles;
        var isInOrder = true;
        // Pairs the first with the third, the second with the fourth and so on; five profiles give
        // three pairs. Zip stops at the shorter list, so the last two never appear as the weaker
        // side.
        foreach (var (weaker, stronger) in profiles.Zip(profiles.Skip(Gap)))
        {
            // The list is built once because three calculations below read it; a lazy query would
            // replay all matches for each.
            var games = ParallelEnumerable.Range(1, matches).Select(seed => Play(stronger, weaker, seed)).ToList();
            var wins = games.Count(static game => game.IsWon);
            Console.WriteLine(
                $"{stronger.ProfileId} beats {weaker.ProfileId} in {wins} of {matches} matches; a match lasts "
                + $"{games.Average(static game => game.Seconds):0} s, and a player fires "
                + $"{games.Average(static game => game.Boosters):0.0} boosters");
            // A strict majority is needed: 60 matches take 31 wins, and so do 61, since the
            // division rounds down.
            isInOrder &= wins > matches / 2;
        }

        return isInOrder ? 0 : 1;
    }

    private static Result Play(IntelligenceProfile stronger, IntelligenceProfile weaker, int seed)
    {
        var kit = Kit.Draw(World.ShippedContent.Prefabs, new Random(seed));
        // Odd and even seeds give the first turn to different seats, which evens out the advantage
        // of starting. The stronger profile is always the host.
        using var duel = Duel.Between(seed: seed, first: (Seat)(seed % 2), kit: kit);
        using var host = new ScriptedPlayer(duel.Host, seed) { Profile = stronger, PlaysLikeTheBot = true };
        using var guest = new ScriptedPlayer(duel.Guest, -seed) { Profile = weaker, PlaysLikeTheBot = true };
        duel.World.RunUntil(() => duel.Host.Match.Director.IsGameOver, 1200);
        // A tied score doesn't count as a win for the stronger profile.
        return new Result(
            duel.Host.Me.Score > duel.Host.Opponent.Score,
            duel.Host.Match.Director.TotalMatchTime,
            duel.Games.Average(static game => game.Services.MatchStats.BoosterUses));
    }

    private sealed record Result(bool IsWon, float Seconds, double Boosters);
}
