using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Wire;

namespace LinkDuel.Lab.Attacks;

/// <summary>
/// A thousand clients call cloud functions as fast as they are answered. Honest rooms must keep their messages on
/// time, a room sign-in must be answered at once, and every answered change must have been made.
/// </summary>
internal static class BackendStorm
{
    private const int Callers = 1000;
    private const double RelayLimitMilliseconds = 20;
    private const double SignInLimitMilliseconds = 100;
    private static readonly TimeSpan StormTime = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan SignInInterval = TimeSpan.FromMilliseconds(200);
    private static readonly string AddCoin = $"{BackendRoutes.Functions}{CloudFunctions.AddPlayerCurrency}";

    public static async Task RunAsync(Verdict verdict)
    {
        Console.WriteLine("A backend storm:");
        using var arena = await Arena.OpenAsync();
        using var honest = await HonestRooms.SeatAsync(arena.Address, arena.Line, rooms: 20);
        var baseline = await honest.MeasureWhileAsync(() => Task.Delay(TimeSpan.FromSeconds(5)));
        verdict.Figure($"honest rooms before: {baseline}");
        var callers = await SignInAllAsync(arena);
        var newcomers = Enumerable.Range(0, (int)(StormTime / SignInInterval)).Select(_ => arena.NewPlayer("newcomer"))
            .ToList();

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = arena.Address };
        var added = new int[Callers];
        var refused = 0;
        var signIns = new List<double>();
        var figures = await honest.MeasureWhileAsync(async () =>
        {
            var clock = Stopwatch.StartNew();
            var storm = Enumerable.Range(0, Callers).Select(async index =>
            {
                while (clock.Elapsed < StormTime)
                {
                    using var answer = await PostAsync(http, callers[index], AddCoin, """{"amountToAdd":1,"VCToAdd":"QV"}""");
                    if (answer.StatusCode == HttpStatusCode.OK)
                    {
                        added[index]++;
                    }
                    else
                    {
                        Interlocked.Increment(ref refused);
                    }
                }
            }).ToList();

            foreach (var (playerId, token) in newcomers)
            {
                var asked = Stopwatch.StartNew();
                using (await arena.SignInAsync((playerId, token), IPAddress.Loopback))
                {
                    signIns.Add(asked.Elapsed.TotalMilliseconds);
                }

                await Task.Delay(SignInInterval);
            }

            await Task.WhenAll(storm);
        });

        var wrong = 0;
        for (var index = 0; index < Callers; index++)
        {
            using var answer = await PostAsync(http, callers[index], $"{BackendRoutes.Functions}{CloudFunctions.GetPlayerCurrency}", "");
            var coins = (int)JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["result"]!;
            wrong += coins == 500 + added[index] ? 0 : 1;
        }

        verdict.Figure($"{added.Sum():N0} cloud functions answered in {StormTime.TotalSeconds} s, {refused} refused");
        verdict.Check(
            $"honest rooms' p99 under {RelayLimitMilliseconds} ms",
            figures.Lost == 0 && figures.P99 < RelayLimitMilliseconds,
            figures.ToString());
        verdict.Check(
            $"a room sign-in answered within {SignInLimitMilliseconds} ms",
            signIns.Max() < SignInLimitMilliseconds,
            $"{signIns.Count} sign-ins, median {signIns.Order().ElementAt(signIns.Count / 2):F1} ms, most {signIns.Max():F1} ms");
        verdict.Check(
            "every answered change was made, and nothing more",
            wrong == 0 && refused == 0,
            $"{wrong} of {Callers} players' coins differ from their answers");
    }

    private static async Task<string[]> SignInAllAsync(Arena arena)
    {
        var tickets = new string[Callers];
        var options = new ParallelOptions { MaxDegreeOfParallelism = 16 };
        await Parallel.ForAsync(0, Callers, options, (index, _) =>
        {
            tickets[index] = new BackendCaller(arena.Line.Handle, $"storm-{index}-{Guid.NewGuid():N}").SessionTicket;
            return ValueTask.CompletedTask;
        });
        return tickets;
    }

    private static Task<HttpResponseMessage> PostAsync(HttpClient http, string ticket, string path, string json)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(json, Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
        return http.SendAsync(request);
    }
}
