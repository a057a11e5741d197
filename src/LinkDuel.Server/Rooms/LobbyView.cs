using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Server.Rooms;

/// <summary>
/// A lobby's visible rooms at one moment. On a busy server the list is cut short, but a player is always shown the
/// rooms it could rejoin, and how long its seat there still waits. The room of a match is shown to those who have a
/// seat in it and to nobody else.
/// </summary>
internal sealed class LobbyView
{
    private const int MaxListedRooms = 100;

    private readonly List<(Room Room, RoomListing Listing)> shownToAll;
    private readonly HashSet<string> awaitedInShown;
    private readonly ILookup<string, Room> restByPlayer;
    private readonly double now;

    public LobbyView(IEnumerable<Room> rooms, double now)
    {
        this.now = now;
        var visible = rooms.Where(room => room.IsVisible).ToList();
        var forAll = visible.Where(room => !room.IsPrivate).ToList();
        shownToAll = [.. forAll.Take(MaxListedRooms).Select(room => (room, room.ToListing()))];
        awaitedInShown = [.. shownToAll.SelectMany(shown => shown.Room.UserIds
            .Where(userId => shown.Room.IsKeepingSeatFor(userId, now)))];
        restByPlayer = forAll.Skip(MaxListedRooms).Concat(visible.Where(room => room.IsPrivate))
            .SelectMany(room => room.UserIds, (room, userId) => (room, userId))
            .ToLookup(seat => seat.userId, seat => seat.room);
    }

    public RoomList For(ClientSession client)
    {
        var user = client.UserId;
        var forAll = awaitedInShown.Contains(user)
            ? shownToAll.Select(shown => shown.Room.IsKeepingSeatFor(user, now) ? shown.Room.ToListing(user, now) : shown.Listing)
            : shownToAll.Select(static shown => shown.Listing);
        return new([.. forAll, .. restByPlayer[user].Select(room => room.ToListing(user, now))]);
    }
}
