using System.Diagnostics;
using LinkDuel.Harness;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Lab.Attacks;

/// <summary>
/// A few accounts fill their rooms' lobby-listed keys, so that a room list would run to megabytes, while hundreds of
/// connections follow the lobby and never read. The list must fit in a frame, honest lobby clients must stay, and the
/// server's memory must come back once the attackers go.
/// </summary>
internal static class ListAmplifier
{
    private const int Attackers = 4;
    private const int RoomsEach = 25;
    private const int NonReaders = 300;
    private const int ListedKeys = 60;
    private const int ListsPerRound = 5;
    private const double MemoryMarginMegabytes = 50;
    private static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan MemoryGrace = TimeSpan.FromSeconds(60);

    public static async Task RunAsync(Verdict verdict)
    {
        Console.WriteLine("Room lists as an amplifier:");
        using var arena = await Arena.OpenAsync();
        using var honest = await HonestRooms.SeatAsync(arena.Address, arena.Line, rooms: 20);
        var attackers = await arena.SignInAsync(Attackers, "lister", index => Arena.Loopback(5, index));
        foreach (var (attacker, index) in attackers.Select((attacker, index) => (attacker, index)))
        {
            for (var room = 0; room < RoomsEach; room++)
            {
                // The last room is kept, so that its listed keys can be changed over and over.
                attacker.Send(new EnterRoom(EntryMode.Create, $"wide {index}.{room}", WideRoom(), []));
                await attacker.ExpectAsync<RoomEntered>();
                if (room < RoomsEach - 1)
                {
                    attacker.Send(new LeaveRoom(KeepSeat: false));
                    await attacker.ExpectAsync<RoomLeft>();
                }
            }
        }

        var baseline = await honest.MeasureWhileAsync(() => Task.Delay(TimeSpan.FromSeconds(5)));
        verdict.Figure($"honest rooms before: {baseline}");
        var idle = arena.MemoryMegabytes;
        var nonReaders = await arena.SignInAsync(
            NonReaders, "stalled", index => Arena.Loopback(6, index), willRead: false);
        foreach (var stalled in nonReaders)
        {
            stalled.Send(new JoinLobby(RoomClient.DefaultLobby));
        }

        var reader = (await arena.SignInAsync(1, "reader", _ => Arena.Loopback(5, 100)))[0];
        reader.Send(new JoinLobby(RoomClient.DefaultLobby));
        var list = await reader.ExpectAsync<RoomList>();
        var listBytes = new WireWriter().Message(list).Length;
        verdict.Check(
            "a whole room list fits in one frame",
            listBytes <= RoomLimits.MaxFrameBytes,
            $"{list.Rooms.Count} rooms in {listBytes:N0} bytes");

        var peak = idle;
        var (readerGot, readerDropped) = (0, false);
        var rounds = 0;
        var figures = await honest.MeasureWhileAsync(async () =>
        {
            var reading = DrainAsync(reader, FloodTime);
            for (var tick = 0; tick < FloodTime.TotalSeconds * 2; tick++)
            {
                // Every change of a listed key sends the list to the whole lobby at the next update.
                var changes = new PropertyTable { ["k0"] = new string('x', 90) + tick };
                attackers.ForEach(attacker => attacker.Send(new SetProperties(SetProperties.OfRoom, changes)));

                // Each asks for lists as often as its allowance lets it, and reads none of them.
                Message[] asking = [new Ping(tick), .. Enumerable.Repeat(new ListRooms(RoomClient.DefaultLobby), ListsPerRound)];
                nonReaders.ForEach(stalled => stalled.Send(asking));
                reader.Send(new Ping(tick));
                peak = Math.Max(peak, arena.MemoryMegabytes);
                rounds++;
                await Task.Delay(500);
            }

            (readerGot, readerDropped) = await reading;
        });

        verdict.Figure($"server memory {idle:F0} MB before, {peak:F0} MB at most; {rounds} rounds of changes");
        verdict.Check("an honest lobby client keeps its lists", !readerDropped && readerGot >= 10, $"{readerGot} messages{(readerDropped ? ", then dropped" : "")}");
        verdict.Check("honest rooms lose nothing", figures.Lost == 0 && figures.Reordered == 0, figures.ToString());

        attackers.ForEach(attacker => attacker.Dispose());
        nonReaders.ForEach(stalled => stalled.Dispose());
        reader.Dispose();
        var settled = await Arena.WaitUntilAsync(
            () => arena.MemoryMegabytes <= idle + MemoryMarginMegabytes, MemoryGrace, TimeSpan.FromSeconds(1));
        verdict.Check(
            $"memory within {MemoryMarginMegabytes} MB of before, {MemoryGrace.TotalSeconds} s after the attackers go",
            settled is not null,
            settled is { } time ? $"{arena.MemoryMegabytes:F0} MB after {time.TotalSeconds:F0} s" : $"{arena.MemoryMegabytes:F0} MB");
    }

    /// <summary>Reads for the given time; says how many messages came, and whether the server closed first.</summary>
    private static async Task<(int Messages, bool IsDropped)> DrainAsync(HostileClient client, TimeSpan time)
    {
        var (clock, count) = (Stopwatch.StartNew(), 0);
        try
        {
            while (clock.Elapsed < time)
            {
                if (await client.NextAsync(time - clock.Elapsed) is null)
                {
                    return (count, true);
                }

                count++;
            }
        }
        catch (HarnessException)
        {
            // Nothing more came in the time.
        }

        return (count, false);
    }

    /// <summary>A room whose creator's whole share of properties is listed in the lobby.</summary>
    private static PropertyTable WideRoom()
    {
        var options = new RoomOptions
        {
            EmptyRoomTtl = RoomLimits.MaxTtlMilliseconds,
            LobbyKeys = [.. Enumerable.Range(0, ListedKeys).Select(key => $"k{key}")],
            Properties = new(Enumerable.Range(0, ListedKeys)
                .Select(key => KeyValuePair.Create((PropertyKey)$"k{key}", (NetValue)new string('x', 100)))),
        };
        return options.ToProperties();
    }
}
