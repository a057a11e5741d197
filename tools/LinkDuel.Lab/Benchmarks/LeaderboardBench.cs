/*
 * Times a request for 100 leaderboard rows at three places in the ranking. RunAsync fills a
 * database in a temporary folder and only then starts the server on that folder, so the server
 * finds the players already there. One caller then asks over HTTP, one request after another, and
 * Measure prints the median and the 99th percentile. The folder goes last, once the connection and
 * the server have been disposed.
 */
using System.CommandLine;
using System.Diagnostics;
using Dapper;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend.Wire;
using LinkDuel.Server.Hosting;
using LinkDuel.Server.Storage;

namespace LinkDuel.Lab.Benchmarks;

/// <summary>Times leaderboard requests over HTTP against a real server process with many players.</summary>
internal static class LeaderboardBench
{
    private const int WarmUps = 20;
    private const int Samples = 200;
    private const int TrophyRange = 2500;

    public static Command Create()
    {
        var players = new Option<int>("--players")
        {
            Description = "How many players the leaderboard lists.",
            DefaultValueFactory = _ => 100_000,
        };
        var command = new Command("leaderboard", "Times leaderboard requests among many players.") { players };
        command.SetAction((parsed, _) => RunAsync(parsed.GetValue(players)));
        return command;
    }

    private static async Task RunAsync(int players)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("linkduel-bench-");
        try
        {
            Populate(new ServerSettings("", data.FullName).DatabaseFile, players);
            using ServerProcess server = await ServerProcess.StartAsync(data.FullName);
            using var line = new HttpLine(server.Address);
            var caller = new BackendCaller(line.Handle, "bench");

            Console.WriteLine($"Leaderboard of {players:N0} players, 100 rows a request:");
            Measure("from first place", caller, BackendRoutes.LeaderboardPage);
            Measure("around the last player", caller, BackendRoutes.LeaderboardAroundPlayer);
            // This has to follow the measurement around the last player, since it moves the caller
            // up. Trophies run from 0 to 2499, so 1250 leaves about a third of the players above.
            caller.SetTrophies(TrophyRange / 2);
            Measure("around a middling player", caller, BackendRoutes.LeaderboardAroundPlayer);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Writes the rows directly: signing each player in would take minutes. A third have never won.</summary>
    private static void Populate(string file, int players)
    {
        using var database = Database.Open(file);
        // The numbers scatter the trophies over the range: player 1 gets 7919 % 2500 = 419, player
        // 2 gets 838 and player 3 gets 0.
        database.Transact(() => database.Connection.Execute(
            """
            WITH RECURSIVE Numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM Numbers WHERE n < @players)
            INSERT INTO Players (Title, IdentityHash, PlayerId, EntityId, DisplayName, Coins, Trophies)
            SELECT 'dev', randomblob(32), printf('%016X', n), printf('%016X', n), 'Player ' || n, 500,
                iif(n % 3 = 0, 0, n * 7919 % @TrophyRange)
            FROM Numbers
            """,
            new { players, TrophyRange }));
    }

    private static void Measure(string name, BackendCaller caller, string route)
    {
        // The warm-ups are cut off while the times are still in the order they were taken; sorting
        // first would drop the 20 fastest instead.
        double[] times = [.. Enumerable.Range(0, WarmUps + Samples).Select(_ => Once())];
        times = [.. times[WarmUps..].Order()];
        // Of the 200 sorted times these are entries 100 and 198, so a single slower one lies
        // beyond the p99.
        Console.WriteLine($"  {name,-26} p50 {times[Samples / 2],6:F2} ms   p99 {times[Samples * 99 / 100],6:F2} ms");

        double Once()
        {
            long start = Stopwatch.GetTimestamp();
            caller.Ask(route, """{"statisticName":"Trophies","startPosition":0,"maxResults":100}""");
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
