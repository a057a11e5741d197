using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms.Hosting;

/// <summary>A player's place in a room, which can outlast its connection.</summary>
internal sealed class Seat(int actor, string userId, SharedProperties properties)
{
    public int Actor => actor;

    public string UserId => userId;

    public SharedProperties Properties => properties;

    /// <summary>Null while the player is inactive.</summary>
    public IRoomPeer? Peer { get; set; }

    /// <summary>When an inactive player loses the seat.</summary>
    public double ExpiresAt { get; set; }

    public SeatInfo Describe() => new(actor, Peer is null, properties.Table);
}
