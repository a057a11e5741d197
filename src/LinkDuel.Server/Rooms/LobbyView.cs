using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Server.Rooms;

/// <summary>
/// A lobby's visible rooms at one moment. On a busy server the list is cut short, but a player is always shown the
/// rooms it could rejoin, and how long its seat there still waits. The room of a match is shown to those who have a
/// seat in it and to nobody else. However many rooms there are, it looks at few more than it shows, each room is
/// encoded once for every list, and a whole list fits in one frame.
/// </summary>
internal sealed class LobbyView
{
    private const int MaxListedRooms = 100;

    /// <summary>What a list's rooms may take on the wire, leaving room in the frame for the rest.</summary>
    private const int MaxListBytes = RoomLimits.MaxFrameBytes - 1024;

    private readonly List<ListedRoom> shownToAll = [];

    /// <param name="rooms">The lobby's rooms, in the order in which they are to be shown.</param>
    public LobbyView(IEnumerable<ListedRoom> rooms)
    {
        var bytes = 0;
        foreach (var room in rooms)
        {
            if (shownToAll.Count == MaxListedRooms)
            {
                break;
            }

            if (room.Room is { IsVisible: true, IsPrivate: false } && bytes + room.Encoded.Length <= MaxListBytes)
            {
                shownToAll.Add(room);
                bytes += room.Encoded.Length;
            }
        }
    }

    /// <summary>The list for a client.</summary>
    /// <param name="seated">
    /// The visible rooms where the client has a seat. They come first, so that none is cut but from a player with
    /// seats in more rooms than a frame holds.
    /// </param>
    public List<ReadOnlyMemory<byte>> For(string userId, IReadOnlyCollection<ListedRoom> seated, double now)
    {
        var rooms = new List<ReadOnlyMemory<byte>>();
        var bytes = 0;
        foreach (var room in seated)
        {
            var encoded = room.EncodedFor(userId, now);
            if (bytes + encoded.Length <= MaxListBytes)
            {
                rooms.Add(encoded);
                bytes += encoded.Length;
            }
        }

        foreach (var room in shownToAll)
        {
            if (!seated.Contains(room) && bytes + room.Encoded.Length <= MaxListBytes)
            {
                rooms.Add(room.Encoded);
                bytes += room.Encoded.Length;
            }
        }

        return rooms;
    }
}

/// <summary>A room as the lobby shows it, encoded anew only when the room has changed.</summary>
internal sealed class ListedRoom(Room room)
{
    /// <summary>What the lobby shows of one room's properties, on the wire; entries beyond it are left out.</summary>
    public const int MaxPropertyBytes = 1024;

    [ThreadStatic]
    private static WireWriter? scratch;

    private int revision = -1;
    private byte[] encoded = [];

    public Room Room => room;

    /// <summary>The room as the player sees it: with how long its seat still waits, where it is kept.</summary>
    public byte[] EncodedFor(string userId, double now) =>
        room.IsKeepingSeatFor(userId, now) ? Encode(room.ToListing(userId, now)) : Encoded;

    /// <summary>The room as one entry of <see cref="RoomList"/>.</summary>
    public byte[] Encoded
    {
        get
        {
            if (revision != room.Revision)
            {
                revision = room.Revision;
                encoded = Encode(room.ToListing());
            }

            return encoded;
        }
    }

    private static byte[] Encode(RoomListing full)
    {
        var wire = scratch ??= new WireWriter();
        var bare = SizeOf(wire, full with { Properties = [] });
        var kept = new PropertyTable();
        var spent = 0;

        // The service's own keys come first: they are small, and the lobby needs them.
        foreach (var (key, value) in full.Properties.OrderBy(entry => entry.Key.Text is not null))
        {
            var size = SizeOf(wire, full with { Properties = new() { [key] = value } }) - bare;
            if (spent + size <= MaxPropertyBytes)
            {
                kept.Add(key, value);
                spent += size;
            }
        }

        wire.Clear();
        return RoomList.WriteRoom(wire, full with { Properties = kept }).Written.ToArray();
    }

    private static int SizeOf(WireWriter wire, RoomListing listing)
    {
        wire.Clear();
        return RoomList.WriteRoom(wire, listing).Length;
    }
}
