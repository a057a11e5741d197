namespace LinkDuel.Network.Rooms;

/// <summary>Where a <see cref="RoomClient"/> stands.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,

    /// <summary>Connected, or offline, and free to create or join a room.</summary>
    Ready,
    Joining,
    InRoom,
    Leaving,
}

/// <summary>Which way a traced message went.</summary>
public enum MessageDirection
{
    Sent,
    Received,
}
