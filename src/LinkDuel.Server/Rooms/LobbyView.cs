using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Server.Rooms;

/// <summary>
/// A lobby's visible rooms at one moment. On a busy server the list is cut short, but a player is always shown the
/// rooms it could rejoin. The room of a match is shown to those who have a seat in it and to nobody else.
/// </summary>
internal sealed class LobbyView
{
    private const int MaxListedRooms = 100;

    private readonly List<RoomListing> shownToAll;
    private readonly ILookup<string, Room> restByPlayer;

    public LobbyView(IEnumerable<Room> rooms)
    {
        var visible = rooms.Where(room => room.IsVisible).ToList();
        var forAll = visible.Where(room => !room.IsPrivate).ToList();
        shownToAll = [.. forAll.Take(MaxListedRooms).Select(room => room.ToListing())];
        restByPlayer = forAll.Skip(MaxListedRooms).Concat(visible.Where(room => room.IsPrivate))
            .SelectMany(room => room.UserIds, (room, userId) => (room, userId))
            .ToLookup(seat => seat.userId, seat => seat.room);
    }

    public RoomList For(ClientSession client) =>
        new([.. shownToAll, .. restByPlayer[client.UserId].Select(room => room.ToListing())]);
}
