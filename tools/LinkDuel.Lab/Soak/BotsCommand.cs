using System.CommandLine;
using LinkDuel.Game.Ai;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Soak;

/// <summary>Lets each of the bot's profiles play the one two below it, which it should beat.</summary>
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
        foreach (var (weaker, stronger) in profiles.Zip(profiles.Skip(Gap)))
        {
            var scores = ParallelEnumerable.Range(1, matches).Select(seed => Play(stronger, weaker, seed)).ToList();
            var wins = scores.Count(static score => score.Stronger > score.Weaker);
            Console.WriteLine(
                $"{stronger.ProfileId} beats {weaker.ProfileId} in {wins} of {matches} matches, by "
                + $"{scores.Average(static score => score.Stronger):0} to {scores.Average(static score => score.Weaker):0}");
            isInOrder &= wins > matches / 2;
        }

        return isInOrder ? 0 : 1;
    }

    private static (int Stronger, int Weaker) Play(IntelligenceProfile stronger, IntelligenceProfile weaker, int seed)
    {
        var kit = Kit.Draw(World.ShippedContent.Prefabs, new Random(seed));
        using var duel = Duel.Between(seed: seed, first: (Seat)(seed % 2), kit: kit);
        using var host = new ScriptedPlayer(duel.Host, seed) { Profile = stronger, PlaysLikeTheBot = true };
        using var guest = new ScriptedPlayer(duel.Guest, -seed) { Profile = weaker, PlaysLikeTheBot = true };
        duel.World.RunUntil(() => duel.Host.Match.Director.IsGameOver, 1200);
        return (duel.Host.Me.Score, duel.Host.Opponent.Score);
    }
}
