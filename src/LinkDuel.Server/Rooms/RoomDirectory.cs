using System.Net;
using System.Net.Sockets;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Server.Rooms;

/// <summary>
/// Every living room, by application version and name, and the lobbies' view of them. It runs under the room
/// service's lock, so no request looks at more rooms than it answers with, and a tick ages a slice of them.
/// </summary>
/// <param name="roomsPerAddress">
/// What the players of one address may have created between them, so that accounts, which cost nothing, cannot fill the
/// directory for everyone.
/// </param>
internal sealed class RoomDirectory(int roomsPerAddress)
{
    private const int MaxRooms = 50_000;
    private const int MaxRoomsPerCreator = 32;

    // An IPv6 network is handed out whole, so its addresses count together.
    private const int IPv6NetworkBytes = 8;

    /// <summary>How many rooms a tick brings up to date; all of them, until there are more.</summary>
    private const int SweptPerTick = 2_000;

    private readonly Dictionary<(string Version, string Name), Entry> rooms = [];
    private readonly Dictionary<(string Version, string Lobby), Dictionary<string, Entry>> lobbies = [];
    private readonly Dictionary<string, List<Entry>> enteredBy = [];

    /// <summary>Each lobby's rooms with an active player: the only ones that a random join can land in.</summary>
    private readonly Dictionary<(string Version, string Lobby), HashSet<Entry>> occupied = [];
    private readonly List<Entry> sweepOrder = [];
    private readonly Dictionary<string, int> roomsByCreator = [];
    private readonly Dictionary<string, int> roomsByAddress = [];
    private readonly HashSet<(string Version, string Lobby)> changedLobbies = [];
    private int nextSwept;

    public int Count => rooms.Count;

    public Room? Find(ClientSession client, string name, double now) =>
        rooms.TryGetValue((client.AppVersion, name), out var entry) && Sweep(entry, now) ? entry.Room : null;

    public Room? FindWaiting(ClientSession client)
    {
        if (occupied.TryGetValue((client.AppVersion, LobbyOf(client)), out var rooms))
        {
            foreach (var entry in rooms)
            {
                if (entry.Room.IsWaitingForPlayers && !entry.Room.HasSeatFor(client.UserId))
                {
                    return entry.Room;
                }
            }
        }

        return null;
    }

    /// <summary>What the limits count an address as: an IPv4 address, or an IPv6 one's network. Null counts nowhere.</summary>
    public static string? AddressKey(IPAddress? address) => address switch
    {
        null => null,
        { IsIPv4MappedToIPv6: true } => address.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } =>
            new IPAddress([.. address.GetAddressBytes()[..IPv6NetworkBytes], .. new byte[IPv6NetworkBytes]]) + "/64",
        _ => address.ToString(),
    };

    public bool HasSpaceFor(ClientSession creator) =>
        rooms.Count < MaxRooms
        && roomsByCreator.GetValueOrDefault(creator.UserId) < MaxRoomsPerCreator
        && (creator.Address is not { } address || roomsByAddress.GetValueOrDefault(address) < roomsPerAddress);

    public void Add(Room room, ClientSession creator)
    {
        var entry = new Entry(room, creator.AppVersion, LobbyOf(creator), creator.UserId, creator.Address)
        {
            Index = sweepOrder.Count,
        };
        rooms.Add((entry.Version, room.Name), entry);
        if (!lobbies.TryGetValue((entry.Version, entry.Lobby), out var lobby))
        {
            lobbies.Add((entry.Version, entry.Lobby), lobby = []);
        }

        lobby.Add(room.Name, entry);
        sweepOrder.Add(entry);
        Tally(roomsByCreator, creator.UserId, +1);
        Tally(roomsByAddress, creator.Address, +1);
    }

    /// <summary>Notes that the client has taken a seat in the room, so that its lists always show it.</summary>
    public void Entered(Room room, ClientSession client)
    {
        if (!rooms.TryGetValue((client.AppVersion, room.Name), out var entry))
        {
            return;
        }

        if (!enteredBy.TryGetValue(client.UserId, out var entered))
        {
            enteredBy.Add(client.UserId, entered = []);
        }

        if (!entered.Contains(entry))
        {
            entered.Add(entry);
        }

        if (!occupied.TryGetValue((entry.Version, entry.Lobby), out var lively))
        {
            occupied.Add((entry.Version, entry.Lobby), lively = []);
        }

        lively.Add(entry);
    }

    /// <summary>Notes that the client has left the room, which may have nobody active in it now.</summary>
    public void Left(Room room, ClientSession client)
    {
        if (room.Master == 0 && rooms.TryGetValue((client.AppVersion, room.Name), out var entry))
        {
            Unoccupy(entry);
        }
    }

    /// <summary>The rooms of the client's list, encoded.</summary>
    public List<ReadOnlyMemory<byte>> List(ClientSession client, string lobby, double now) =>
        new LobbyView(In(client.AppVersion, lobby).Select(entry => entry.Listed))
            .For(client.UserId, SeatedIn(client, lobby), now);

    /// <summary>Ages a slice of the rooms, so that a tick takes as long with a full directory as with a few rooms.</summary>
    public void Tick(double now)
    {
        for (var count = Math.Min(SweptPerTick, sweepOrder.Count); count > 0 && sweepOrder.Count > 0; count--)
        {
            nextSwept = nextSwept < sweepOrder.Count ? nextSwept : 0;
            var entry = sweepOrder[nextSwept];
            if (Sweep(entry, now))
            {
                nextSwept++;
            }
        }
    }

    /// <summary>Sends a fresh list to everyone whose lobby has changed since the last time.</summary>
    public void PublishChanges(IEnumerable<ClientSession> clients, double now)
    {
        if (changedLobbies.Count == 0)
        {
            return;
        }

        var audiences = clients.Where(client => client.Lobby is not null)
            .GroupBy(client => (client.AppVersion, Lobby: LobbyOf(client)))
            .Where(audience => changedLobbies.Contains(audience.Key));
        foreach (var audience in audiences)
        {
            var view = new LobbyView(In(audience.Key.AppVersion, audience.Key.Lobby).Select(entry => entry.Listed));
            WireWriter? common = null;
            foreach (var client in audience)
            {
                if (SeatedIn(client, audience.Key.Lobby) is { Count: > 0 } seated)
                {
                    client.SendRoomList(view.For(client.UserId, seated, now));
                }
                else
                {
                    // Most of a lobby sees the same list.
                    if (common is null)
                    {
                        RoomList.WriteEncoded(common = new WireWriter(), view.For(client.UserId, [], now));
                    }

                    client.SendEncoded(common.Written.Span);
                }
            }
        }

        changedLobbies.Clear();
    }

    private static string LobbyOf(ClientSession client) => client.Lobby ?? RoomClient.DefaultLobby;

    private IEnumerable<Entry> In(string version, string lobby) =>
        lobbies.TryGetValue((version, lobby), out var entries) ? entries.Values : [];

    /// <summary>The visible rooms of the lobby where the client has a seat; forgets those where it has none.</summary>
    private List<ListedRoom> SeatedIn(ClientSession client, string lobby)
    {
        if (!enteredBy.TryGetValue(client.UserId, out var entered))
        {
            return [];
        }

        entered.RemoveAll(entry => !entry.IsLiving || !entry.Room.HasSeatFor(client.UserId));
        if (entered.Count == 0)
        {
            enteredBy.Remove(client.UserId);
        }

        return [.. entered.Where(entry => entry.Version == client.AppVersion && entry.Lobby == lobby
            && entry.Room.IsVisible).Select(entry => entry.Listed)];
    }

    /// <summary>Brings a room up to date, and says whether it lives on.</summary>
    private bool Sweep(Entry entry, double now)
    {
        entry.Room.Tick(now);
        var hasExpired = entry.Room.HasExpired(now);
        if (hasExpired || entry.ListedRevision != entry.Room.Revision)
        {
            entry.ListedRevision = entry.Room.Revision;
            changedLobbies.Add((entry.Version, entry.Lobby));
        }

        if (hasExpired)
        {
            Remove(entry);
        }

        return !hasExpired;
    }

    private void Unoccupy(Entry entry)
    {
        if (occupied.TryGetValue((entry.Version, entry.Lobby), out var lively) && lively.Remove(entry) && lively.Count == 0)
        {
            occupied.Remove((entry.Version, entry.Lobby));
        }
    }

    private void Remove(Entry entry)
    {
        entry.IsLiving = false;
        Unoccupy(entry);
        rooms.Remove((entry.Version, entry.Room.Name));
        var lobby = lobbies[(entry.Version, entry.Lobby)];
        lobby.Remove(entry.Room.Name);
        if (lobby.Count == 0)
        {
            lobbies.Remove((entry.Version, entry.Lobby));
        }

        // The last entry takes the place of the one that goes, so that the sweep need not shift the rest.
        var last = sweepOrder[^1];
        sweepOrder[entry.Index] = last;
        last.Index = entry.Index;
        sweepOrder.RemoveAt(sweepOrder.Count - 1);
        Tally(roomsByCreator, entry.Creator, -1);
        Tally(roomsByAddress, entry.Address, -1);
    }

    private static void Tally(Dictionary<string, int> counts, string? key, int change)
    {
        if (key is not null && (counts[key] = counts.GetValueOrDefault(key) + change) == 0)
        {
            counts.Remove(key);
        }
    }

    private sealed record Entry(Room Room, string Version, string Lobby, string Creator, string? Address)
    {
        public ListedRoom Listed { get; } = new(Room);

        public int ListedRevision { get; set; }

        public int Index { get; set; }

        public bool IsLiving { get; set; } = true;
    }
}
