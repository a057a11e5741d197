using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms.Hosting;

/// <summary>A connected player, as a <see cref="Room"/> sees it.</summary>
public interface IRoomPeer
{
    /// <summary>The authenticated player, to whom a seat belongs.</summary>
    string UserId { get; }

    /// <summary>Encodes the message before it returns, and never calls back into the room.</summary>
    void Send(Message message);
}
