using System.Diagnostics;
using LinkDuel.Harness.Network;
using LinkDuel.Lab.Benchmarks;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Lab.Attacks;

/// <summary>
/// Rooms of two honest players who call each other ten times a second, as in a match, from the moment they are seated
/// until disposed. What they get while an attack runs is what the attack is judged by.
/// </summary>
internal sealed class HonestRooms : IDisposable
{
    private const int CallsPerSecond = 10;
    private static readonly TimeSpan StragglerGrace = TimeSpan.FromSeconds(2);

    private readonly RelayClient[] clients;
    private readonly Thread driver;
    private volatile bool isMeasuring;
    private volatile bool isOver;

    private HonestRooms(RelayClient[] clients)
    {
        this.clients = clients;
        driver = new Thread(Drive) { IsBackground = true, Name = "honest players" };
        driver.Start();
    }

    public static async Task<HonestRooms> SeatAsync(Uri server, HttpLine line, int rooms)
    {
        RelayClient[] clients = [.. Enumerable.Range(0, rooms * 2).Select(index =>
        {
            var caller = new BackendCaller(line.Handle, $"honest-{Guid.NewGuid():N}");
            return new RelayClient(caller.PlayerId, caller.RoomToken());
        })];
        for (var room = 0; room < rooms; room++)
        {
            await clients[room * 2].EnterAsync(server, EntryMode.Create, $"honest {room}", default);
            await clients[(room * 2) + 1].EnterAsync(server, EntryMode.Join, $"honest {room}", default);
        }

        return new HonestRooms(clients);
    }

    /// <summary>Measures the calls made while the work runs.</summary>
    public async Task<RelayFigures> MeasureWhileAsync(Func<Task> work)
    {
        isMeasuring = true;
        try
        {
            await work();
        }
        finally
        {
            isMeasuring = false;
        }

        int sent = clients.Sum(client => client.Sent);
        SpinWait.SpinUntil(() => clients.Sum(client => client.Received) == sent, StragglerGrace);
        double[] latencies = [.. clients.SelectMany(client => client.LatenciesInMilliseconds.ToArray()).Order()];
        return new RelayFigures(
            sent,
            sent - latencies.Length,
            clients.Sum(client => client.Reordered),
            Percentile(latencies, 50),
            Percentile(latencies, 99),
            latencies.Length == 0 ? double.NaN : latencies[^1]);
    }

    public void Dispose()
    {
        isOver = true;
        driver.Join();
        Array.ForEach(clients, client => client.Dispose());
    }

    private static double Percentile(double[] sorted, int percent) =>
        sorted.Length == 0 ? double.NaN : sorted[(int)((long)sorted.Length * percent / 100)];

    private void Drive()
    {
        var clock = Stopwatch.StartNew();
        for (long turn = 0; !isOver; Thread.Sleep(1))
        {
            for (var due = (long)(clock.Elapsed.TotalSeconds * CallsPerSecond * clients.Length); turn < due; turn++)
            {
                clients[turn % clients.Length].Call(isMeasuring);
            }
        }
    }
}

/// <summary>What the honest players got: their calls, and how late.</summary>
internal sealed record RelayFigures(int Sent, int Lost, int Reordered, double P50, double P99, double Max)
{
    public override string ToString() =>
        $"{Sent:N0} calls, {Lost} lost, {Reordered} reordered, p50 {P50:F2} ms, p99 {P99:F2} ms, most {Max:F2} ms";
}
