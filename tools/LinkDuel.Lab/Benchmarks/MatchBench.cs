/*
 * Measures two simulated clients and their server, first for speed and leaks, then for allocation.
 * MeasureSeries plays matches in a row in one Rematches, so whatever a match leaves behind shows
 * as a figure that grows down the table. MeasureIdling starts a fresh one and counts the bytes of
 * single steps, in the menu and then in a match. Durations in the world come from World.Seconds,
 * and what they cost comes from the real clock and the processor time.
 */
using System.CommandLine;
using System.Diagnostics;
using LinkDuel.Engine.Timing;
using LinkDuel.Harness;
using LinkDuel.Harness.Speed;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Lab.Benchmarks;

/// <summary>Measures two clients without a window: how fast they run, what they allocate and what they keep.</summary>
internal static class MatchBench
{
    /// <summary>
    /// World time that runs before counting starts, so that what opening a screen allocates stays
    /// out of the figures.
    /// </summary>
    private const int SettlingSeconds = 8;
    private const int IdleSeconds = 10;

    public static Command Create()
    {
        var matches =
            new Option<int>("--matches") { Description = "How many in a row.", DefaultValueFactory = _ => 20 };
        var command = new Command("match", "Measures simulation speed, idle allocation and leaks.") { matches };
        command.SetAction(parsed =>
        {
            MeasureSeries(parsed.GetValue(matches));
            MeasureIdling();
        });
        return command;
    }

    private static void MeasureSeries(int matches)
    {
        // A recording log would be the one thing that grows.
        using var series = new Rematches(seed: 1, static host => host with { Log = NullLogger.Instance });
        Console.WriteLine(
            "Two clients and their server on one thread, from menu to menu, and what one holds afterwards:");
        Console.WriteLine(
            "  match  lasted  x real time  x CPU time  heap MB  nodes  tweens  timers  subscriptions  sounds");
        for (var match = 1; match <= matches; match++)
        {
            var (began, cpu, clock) = (series.World.Seconds, Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
            series.Begin();
            series.Finish();
            var lasted = TimeSpan.FromSeconds(series.World.Seconds - began);
            // Dividing two time spans gives a plain ratio: a match of 90 s in the world that took
            // 0.5 s to run shows 180. Processor time covers every thread of the process, so the
            // second figure can be the lower one.
            var (speed, cpuSpeed) = (lasted / clock.Elapsed, lasted / (Environment.CpuUsage.TotalTime - cpu));
            // Taken after both speeds are worked out, so that neither this nor the forced
            // collection below counts towards the match.
            var held = Footprint.AtRest(series.Games[0]);
            Console.WriteLine(
                $"{match,7}{lasted.TotalSeconds,6:F0} s{speed,13:F0}{cpuSpeed,12:F0}"
                + $"{GC.GetTotalMemory(true) / 1e6,9:F2}"
                + $"{held.Nodes,7}{held.Tweens,8}{held.Timers,8}{held.Subscriptions,15}{held.Sounds,8}");
        }
    }

    private static void MeasureIdling()
    {
        using var series = new Rematches(seed: 1);
        Console.WriteLine("Allocated by a step with nothing happening, two clients and their server together:");
        PrintAllocation("menu", series.World);
        series.Begin();
        PrintAllocation("match", series.World);
    }

    private static void PrintAllocation(string where, World world)
    {
        world.RunFor(SettlingSeconds);
        var steps = new long[IdleSeconds * Clock.StepsPerSecond];
        var mostWithoutNewNodes = 0L;
        foreach (ref var bytes in steps.AsSpan())
        {
            // The nodes are counted before the byte counter is read, which keeps the counting
            // itself out of the step's figure.
            var nodes = NodeCount(world);
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Going from 40 nodes to 43 leaves the maximum as it was, while a step that stays at
            // 43 and allocates 120 B can raise it.
            mostWithoutNewNodes = NodeCount(world) > nodes ? mostWithoutNewNodes : Math.Max(mostWithoutNewNodes, bytes);
        }

        // A passing flourish of the backdrop, such as a shooting star, is made of new nodes; the last figure leaves out
        // the steps that add some, so that it tells what a step costs in which only clocks and streams run.
        Array.Sort(steps);
        // The median and the largest value rely on the sorting above; the mean does not.
        Console.WriteLine(
            $"  {where,-6} median {steps[steps.Length / 2]} B, mean {steps.Average():F0} B, most {steps[^1]} B, "
            + $"most in a step that added no node {mostWithoutNewNodes} B");
    }

    private static int NodeCount(World world)
    {
        var count = 0;
        foreach (var game in world.Games)
        {
            count += game.Stage.Nodes.Count;
        }

        return count;
    }
}
