using System.Diagnostics;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Lab.Attacks;

/// <summary>
/// Thousands of new accounts from one address try to fill the room directory. An honest pair from elsewhere must
/// still be able to create its room and meet in it.
/// </summary>
internal static class DirectoryFill
{
    private const int Accounts = 2000;

    public static async Task RunAsync(Verdict verdict)
    {
        Console.WriteLine("Filling the room directory:");
        using var arena = await Arena.OpenAsync();
        var clock = Stopwatch.StartNew();
        var created = await ListsUnderLock.FillAsync(arena, Accounts, _ => Arena.Loopback(9, 0));
        verdict.Figure($"{Accounts:N0} accounts from one address made {created:N0} rooms in {clock.Elapsed.TotalSeconds:F1} s");

        var (host, guest) = (arena.NewPlayer("host"), arena.NewPlayer("guest"));
        using var hosting = await arena.SignInAsync(host, Arena.Loopback(10, 0));
        using var joining = await arena.SignInAsync(guest, Arena.Loopback(10, 1));
        var duel = new RoomOptions { MaxPlayers = 2 }.ToProperties();
        hosting.Send(new EnterRoom(EntryMode.Create, "honest duel", duel, []));
        var hosted = await hosting.NextAsync();
        joining.Send(new EnterRoom(EntryMode.Join, "honest duel", [], []));
        var joined = await joining.NextAsync();
        verdict.Check(
            "an honest pair creates its room and meets in it",
            hosted is RoomEntered && joined is RoomEntered,
            $"the host got {hosted?.GetType().Name}, the guest {joined?.GetType().Name}");
    }
}
