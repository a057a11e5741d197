/*
 * Splits the requested matches into series, plays the series in parallel and prints a tally with a
 * verdict. Each series has its own seed and ends at its first failure, which is recorded and
 * reported with a command to replay it. All workers share the tally, the failures and the match
 * counter, and the totals are read only after every worker is done.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Soak;

namespace LinkDuel.Lab.Soak;

/// <summary>Plays many whole matches on all cores, and reports those that diverge, stall or log an error.</summary>
internal sealed class SoakCommand(NetworkKind network)
{
    private readonly SoakTally tally = new();
    private readonly ConcurrentBag<Exception> failures = [];
    /// <summary>
    /// Raised from several threads, hence the interlocked increment.
    /// </summary>
    private int played;

    public static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "How many to play.", DefaultValueFactory = _ => 60 };
        var seed = new Option<int>("--seed") { Description = "Of the first series.", DefaultValueFactory = _ => 1 };
        var network = new Option<NetworkKind>("--network")
        {
            Description = "Slow has delay, jitter and stalls; bad has cuts and kills too.",
            DefaultValueFactory = _ => NetworkKind.Bad,
        };
        var command = new Command("soak", "Plays whole matches and checks that the clients agree.")
        {
            matches, seed, network,
        };
        command.SetAction(result =>
            new SoakCommand(result.GetValue(network)).Run(result.GetValue(matches), result.GetValue(seed)));
        return command;
    }

    private int Run(int matches, int firstSeed)
    {
        // Each chunk becomes one series, and the last may be shorter. Series take consecutive
        // seeds from the first: with `--seed 10`, the third series runs on seed 12.
        var plan = Enumerable.Range(0, matches).Chunk(SoakSeries.MatchesPerSeries).Index();
        // Without buffering, a free worker takes one series at a time, so no long series waits
        // behind another while a core is idle.
        Parallel.ForEach(
            Partitioner.Create(plan, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            planned => Play(firstSeed + planned.Index, planned.Item.Length));

        PrintTally();
        var diverged = failures.OfType<DivergenceException>().Count();
        var stalled = failures.OfType<StallException>().Count();
        // The third figure is what remains of the failures after divergences and stalls.
        Console.WriteLine(
            $"{played} matches, {diverged} diverged, {stalled} stalled, {failures.Count - diverged - stalled} errors");
        return failures.IsEmpty ? 0 : 1;
    }

    private void Play(int seed, int matches)
    {
        using var series = new SoakSeries(seed, network, tally);
        for (var number = 1; number <= matches; number++)
        {
            // Counted before the match is played, so a match that fails is included.
            Interlocked.Increment(ref played);
            try
            {
                series.PlayMatch();
            }
            catch (Exception failure)
            {
                // The exception is kept instead of thrown, so the other series carry on. This
                // series stops, as its later matches would build on the failed state.
                failures.Add(failure);
                Report(series, failure, seed, number);
                return;
            }
        }
    }

    private void Report(SoakSeries series, Exception failure, int seed, int number)
    {
        // The seed in the name keeps parallel series from writing to the same file; a replay of
        // that seed overwrites it.
        var logs = Path.Combine(Path.GetTempPath(), $"link-duel-soak-{seed}.log");
        File.WriteAllLines(logs, series.MessageLogs);
        // The replay needs only the matches up to the failing one. A failure in the third match of
        // seed 12 gives `--matches 3 --seed 12`, which fits in one series and so runs the same
        // seed. Harness exceptions print just their message, others their stack trace too. One
        // call writes the whole report, so parallel reports don't mix.
        Console.WriteLine(
            $"""
            FAILED, replay with: ./lab soak --matches {number} --seed {seed} --network {network}
            At step {series.World.Steps}. {series.Conditions}
            Both clients' messages: {logs}
            {(failure is HarnessException ? failure.Message : failure)}

            """);
    }

    private void PrintTally()
    {
        foreach (var (what, times) in tally.Acts)
        {
            Console.WriteLine($"{times,8}  {what}");
        }

        Console.WriteLine(
            $"A match lasted {tally.MeanSeconds:0} s, and a player fired {tally.BoostersPerPlayer:0.0} boosters.");
    }
}
