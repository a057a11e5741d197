using System.Collections.Concurrent;
using System.CommandLine;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Soak;

namespace LinkDuel.Lab.Soak;

/// <summary>Plays many whole matches on all cores, and reports those that diverge, stall or log an error.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "How many to play.", DefaultValueFactory = _ => 60 };
        var seed = new Option<int>("--seed") { Description = "Of the first session.", DefaultValueFactory = _ => 1 };
        var command = new Command("soak", "Plays whole matches and checks that the clients agree.") { matches, seed };
        command.SetAction(result => Run(result.GetValue(matches), result.GetValue(seed)));
        return command;
    }

    private static int Run(int matches, int firstSeed)
    {
        var tally = new SoakTally();
        ConcurrentBag<Exception> failures = [];
        var played = 0;
        var sessions = Enumerable.Range(0, matches).Chunk(SoakSession.MatchesPerSession).Index();
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(sessions, EnumerablePartitionerOptions.NoBuffering), cores, planned =>
        {
            var (seed, number) = (firstSeed + planned.Index, 0);
            try
            {
                using var session = new SoakSession(seed, tally);
                while (number++ < planned.Item.Length)
                {
                    Interlocked.Increment(ref played);
                    session.PlayMatch();
                }
            }
            catch (Exception failure)
            {
                failures.Add(failure);
                var story = failure is HarnessException ? failure.Message : failure.ToString();
                Console.WriteLine($"FAILED, replay with: ./lab soak --matches {number} --seed {seed}\n{story}\n");
            }
        });

        Print(tally);
        var (diverged, stalled) = (failures.OfType<DivergenceException>().Count(), failures.OfType<StallException>().Count());
        Console.WriteLine(
            $"{played} matches, {diverged} diverged, {stalled} stalled, {failures.Count - diverged - stalled} errors");
        return failures.IsEmpty ? 0 : 1;
    }

    private static void Print(SoakTally tally)
    {
        foreach (var (what, times) in tally.Acts)
        {
            Console.WriteLine($"{times,8}  {what}");
        }

        Console.WriteLine($"A match lasted {tally.MeanSeconds:0} s, and a player fired {tally.BoostersPerPlayer:0.0} boosters.");
    }
}
