using System.Diagnostics;
using System.Net;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Lab.Attacks;

/// <summary>
/// The directory is filled with as many rooms as the server will take, and a dozen clients ask for room lists as often
/// as their allowance lets them. No honest room's messages may be held up by more than a few milliseconds.
/// </summary>
internal static class ListsUnderLock
{
    private const int RoomsPerAccount = 32;
    private const int AccountsPerAddress = 3;
    private const int TargetRooms = 49_000;
    private const int Listers = 12;

    // A list and a random join count as 50 messages each of the 600 a second that a player may send.
    private static readonly TimeSpan ListInterval = TimeSpan.FromMilliseconds(180);
    private static readonly TimeSpan ListingTime = TimeSpan.FromSeconds(10);
    private const double HeldUpLimitMilliseconds = 5;

    public static async Task RunAsync(Verdict verdict)
    {
        Console.WriteLine("Room lists under the lock:");
        using var arena = await Arena.OpenAsync();
        using var honest = await HonestRooms.SeatAsync(arena.Address, arena.Line, rooms: 20);
        var baseline = await honest.MeasureWhileAsync(() => Task.Delay(TimeSpan.FromSeconds(5)));
        verdict.Figure($"honest rooms before: {baseline}");

        var clock = Stopwatch.StartNew();
        var created = await FillAsync(
            arena, TargetRooms / RoomsPerAccount, index => Arena.Loopback(7, index / AccountsPerAddress));
        verdict.Figure($"{created:N0} rooms made in {clock.Elapsed.TotalSeconds:F1} s");

        var listers = await arena.SignInAsync(Listers, "lister", index => Arena.Loopback(8, index));
        var answers = new List<double>();
        var figures = await honest.MeasureWhileAsync(() => Task.WhenAll(listers.Select(async lister =>
        {
            lister.Send(new JoinLobby(RoomClient.DefaultLobby));
            await lister.ExpectAsync<RoomList>();
            for (var listing = Stopwatch.StartNew(); listing.Elapsed < ListingTime;)
            {
                var asked = Stopwatch.StartNew();
                // A random join looks through the lobby's rooms as a list does.
                lister.Send(new ListRooms(RoomClient.DefaultLobby), new EnterRoom(EntryMode.JoinRandom, "", [], []));
                await lister.ExpectAsync<RoomList>();
                await lister.ExpectAsync<EntryRefused>();
                lock (answers)
                {
                    answers.Add(asked.Elapsed.TotalMilliseconds);
                }

                await Task.Delay(ListInterval);
            }
        })));
        listers.ForEach(lister => lister.Dispose());

        answers.Sort();
        verdict.Figure(
            $"{answers.Count:N0} lists and random joins, answered in {answers[answers.Count / 2]:F2} ms at the median");
        verdict.Check(
            "the directory is as full as the server lets it be",
            created >= TargetRooms / 2,
            $"{created:N0} rooms");
        verdict.Check(
            $"honest rooms held up by under {HeldUpLimitMilliseconds} ms",
            figures.Lost == 0 && figures.P99 - baseline.P99 < HeldUpLimitMilliseconds,
            figures.ToString());
    }

    /// <summary>New accounts each try to create 32 rooms in one frame; says how many rooms they got.</summary>
    public static async Task<int> FillAsync(Arena arena, int accounts, Func<int, IPAddress> from)
    {
        var created = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = 16 };
        await Parallel.ForAsync(0, accounts, options, async (index, _) =>
        {
            var (playerId, token) = arena.NewPlayer("filler");
            using var filler = await arena.SignInAsync((playerId, token), from(index));
            var room = new RoomOptions { EmptyRoomTtl = RoomLimits.MaxTtlMilliseconds }.ToProperties();
            filler.Send([.. Enumerable.Range(0, RoomsPerAccount).SelectMany(number => new Message[]
            {
                new EnterRoom(EntryMode.Create, $"filler {index}.{number}", room, []),
                new LeaveRoom(KeepSeat: false),
            })]);
            var entered = 0;
            for (var left = 0; left < RoomsPerAccount;)
            {
                switch (await filler.NextAsync())
                {
                    case RoomEntered:
                        entered++;
                        break;
                    case RoomLeft:
                        left++;
                        break;
                    case null:
                        throw new IOException("A filler was dropped.");
                }
            }

            Interlocked.Add(ref created, entered);
        });
        return created;
    }
}
