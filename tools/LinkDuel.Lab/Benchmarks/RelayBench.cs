/*
 * Measures latency, loss, processor time and memory of a room server under a steady load. RunAsync
 * starts the server and signs in two clients for each room; MeasureAsync seats them, warms up,
 * measures, waits for late calls and prints. Drive sends for all the clients from the calling
 * thread, while arriving calls are recorded by each client as its connection delivers them. The
 * exit code is 0 only when no measured call was lost or overtaken.
 */
using System.CommandLine;
using System.Diagnostics;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Lab.Benchmarks;

/// <summary>Relays calls through a real server process on loopback, two signed-in clients to a room.</summary>
internal static class RelayBench
{
    /// <summary>
    /// This is the rate of one client: 2000 rooms hold 4000 clients, which makes 40,000 calls a
    /// second and about 600,000 over the measurement.
    /// </summary>
    private const int CallsPerSecond = 10;
    private const int OpenedAtOnce = 16;
    private const long GarbageAllowanceBytes = 1024L * 1024 * 1024;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan StragglerGrace = TimeSpan.FromSeconds(2);

    public static Command Create()
    {
        var rooms = new Option<int>("--rooms") { Description = "Rooms of two.", DefaultValueFactory = _ => 2000 };
        // Without rooms nothing would be sent, and the figures for a message and for a room would
        // be divided by zero.
        rooms.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
            {
                given.AddError("--rooms must be at least 1.");
            }
        });
        var command = new Command("relay", "Measures the room service under a steady load of calls.") { rooms };
        command.SetAction((parsed, cancellation) => RunAsync(parsed.GetValue(rooms), cancellation));
        return command;
    }

    private static async Task<int> RunAsync(int rooms, CancellationToken cancellation)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("linkduel-bench-");
        // Starts out empty so that the cleanup has something to walk through when the server fails
        // to start.
        RelayClient[] clients = [];
        try
        {
            // Every client connects from loopback, which the server would otherwise count as one machine.
            using ServerProcess server =
                await ServerProcess.StartAsync(data.FullName, "--rooms-per-address", $"{rooms}");
            using var line = new HttpLine(server.Address);
            // The order matters: clients 2n and 2n + 1 share room n, which SeatAsync relies on.
            clients = [.. Enumerable.Range(0, rooms * 2).Select(index => SignIn(line, index))];
            return await MeasureAsync(server, clients, cancellation) ? 0 : 1;
        }
        finally
        {
            Array.ForEach(clients, client => client.Dispose());
            data.Delete(recursive: true);
        }
    }

    private static RelayClient SignIn(HttpLine line, int index)
    {
        var caller = new BackendCaller(line.Handle, $"bench-{index}");
        return new RelayClient(caller.PlayerId, caller.RoomToken());
    }

    private static async Task<bool> MeasureAsync(
        ServerProcess server, RelayClient[] clients, CancellationToken cancellation)
    {
        // Read after the sign-ins and before the first room opens, so the memory printed for a
        // room leaves out what the server held already.
        var idle = Usage(server.Process);
        // Not awaited yet, because the clients must be driven while the rest are still being
        // seated.
        Task seating = SeatAsync(server.Address, clients, cancellation);

        // Those already seated must keep talking, or the server would drop them as silent.
        Drive(clients, isMeasured: false, isOver: _ => seating.IsCompleted);
        // The task has finished by now; awaiting it brings out a failure or a cancellation before
        // anything is measured.
        await seating;

        // A collection in this process would be counted as the server's latency.
        GC.TryStartNoGCRegion(GarbageAllowanceBytes);
        Drive(clients, isMeasured: false, isOver: elapsed => elapsed >= WarmUp);

        // The two readings enclose the measured calls alone, which keeps the warm-up out of the
        // processor time.
        var before = Usage(server.Process);
        Drive(clients, isMeasured: true, isOver: elapsed => elapsed >= Duration);
        var after = Usage(server.Process);
        int sent = clients.Sum(client => client.Sent);
        // Calls may still be on their way when the sending stops. The wait ends as soon as all
        // have arrived, and after the grace period whatever is missing counts as lost.
        SpinWait.SpinUntil(() => clients.Sum(client => client.Received) == sent, StragglerGrace);

        double[] latencies = [.. clients.SelectMany(client => client.LatenciesInMilliseconds.ToArray()).Order()];
        int lost = sent - latencies.Length;
        int reordered = clients.Sum(client => client.Reordered);
        int rooms = clients.Length / 2;
        Console.WriteLine($"Relay of {sent:N0} calls in {rooms:N0} rooms over {Duration.TotalSeconds} s:");
        Console.WriteLine($"  latency p50    {Percentile(latencies, 50):F2} ms");
        Console.WriteLine($"  latency p99    {Percentile(latencies, 99):F2} ms");
        Console.WriteLine($"  lost           {lost}, reordered {reordered}");
        Console.WriteLine($"  server CPU     {(after.Cpu - before.Cpu).TotalMicroseconds / sent:F1} µs a message");
        Console.WriteLine($"  server memory  {(after.Bytes - idle.Bytes) / 1024.0 / rooms:F1} KiB a room");
        return lost == 0 && reordered == 0;
    }

    private static Task SeatAsync(Uri server, RelayClient[] clients, CancellationToken cancellation)
    {
        // Limits how many rooms are being opened at a time, not how many stay open.
        var options = new ParallelOptions { MaxDegreeOfParallelism = OpenedAtOnce, CancellationToken = cancellation };
        return Parallel.ForAsync(0, clients.Length / 2, options, async (room, token) =>
        {
            // The room must exist before the second client can join it, so the two entries run one
            // after the other.
            await clients[room * 2].EnterAsync(server, EntryMode.Create, $"room {room}", token);
            await clients[(room * 2) + 1].EnterAsync(server, EntryMode.Join, $"room {room}", token);
        });
    }

    /// <summary>Has the clients call in turn, spread evenly over time as independent players would be.</summary>
    private static void Drive(RelayClient[] clients, bool isMeasured, Func<TimeSpan, bool> isOver)
    {
        var clock = Stopwatch.StartNew();
        for (long turn = 0; !isOver(clock.Elapsed); Thread.Sleep(1))
        {
            // The number of calls due follows from the time elapsed, not from the number of
            // sleeps, so a long sleep is made up for. With 4000 clients 40 calls are due after 1
            // ms, and 120 if the first sleep took 3 ms.
            for (var due = (long)(clock.Elapsed.TotalSeconds * CallsPerSecond * clients.Length); turn < due; turn++)
            {
                // A client without a seat loses its turn, so the others keep their pace.
                if (clients[turn % clients.Length] is { IsSeated: true } client)
                {
                    client.Call(isMeasured);
                }
            }
        }
    }

    private static (TimeSpan Cpu, long Bytes) Usage(Process process)
    {
        // A Process keeps the values it has read, so without this the later readings would repeat
        // the first.
        process.Refresh();
        return (process.TotalProcessorTime, process.WorkingSet64);
    }

    /// <summary>
    /// Needs sorted input and a percent below 100, since 100 would point past the end. For 600,000
    /// values the 99th percentile is entry 594,000. The product is taken as a long because an int
    /// would overflow above some 21 million values.
    /// </summary>
    private static double Percentile(double[] sorted, int percent) =>
        sorted.Length == 0 ? double.NaN : sorted[(int)((long)sorted.Length * percent / 100)];
}
