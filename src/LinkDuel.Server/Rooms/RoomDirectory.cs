using System.Net;
using System.Net.Sockets;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Server.Rooms;

/// <summary>Every living room, by application version and name, and the lobbies' view of them.</summary>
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

    private readonly Dictionary<(string Version, string Name), Entry> rooms = [];
    private readonly Dictionary<string, int> roomsByCreator = [];
    private readonly Dictionary<string, int> roomsByAddress = [];
    private readonly HashSet<(string Version, string Lobby)> changedLobbies = [];

    public int Count => rooms.Count;

    public Room? Find(ClientSession client, string name, double now) =>
        rooms.TryGetValue((client.AppVersion, name), out var entry) && Sweep(entry, now) ? entry.Room : null;

    public Room? FindWaiting(ClientSession client) => In(client.AppVersion, LobbyOf(client))
        .FirstOrDefault(room => room.IsWaitingForPlayers && !room.HasSeatFor(client.UserId));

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
        var entry = new Entry(room, creator.AppVersion, LobbyOf(creator), creator.UserId, creator.Address);
        rooms.Add((entry.Version, room.Name), entry);
        Tally(roomsByCreator, creator.UserId, +1);
        Tally(roomsByAddress, creator.Address, +1);
    }

    public RoomList List(ClientSession client, string lobby, double now) =>
        new LobbyView(In(client.AppVersion, lobby), now).For(client);

    public void Tick(double now)
    {
        foreach (var entry in rooms.Values)
        {
            Sweep(entry, now);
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
            var view = new LobbyView(In(audience.Key.AppVersion, audience.Key.Lobby), now);
            foreach (var client in audience)
            {
                client.Send(view.For(client));
            }
        }

        changedLobbies.Clear();
    }

    private static string LobbyOf(ClientSession client) => client.Lobby ?? RoomClient.DefaultLobby;

    private IEnumerable<Room> In(string version, string lobby) =>
        rooms.Values.Where(entry => entry.Version == version && entry.Lobby == lobby).Select(entry => entry.Room);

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
            rooms.Remove((entry.Version, entry.Room.Name));
            Tally(roomsByCreator, entry.Creator, -1);
            Tally(roomsByAddress, entry.Address, -1);
        }

        return !hasExpired;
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
        public int ListedRevision { get; set; }
    }
}
