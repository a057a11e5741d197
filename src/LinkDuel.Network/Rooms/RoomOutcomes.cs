namespace LinkDuel.Network.Rooms;

/// <summary>Why a connection ended, or never began.</summary>
public enum DisconnectCause
{
    /// <summary>The game asked for it.</summary>
    ByClient,
    ServerUnreachable,
    ConnectionLost,
    Timeout,
    AuthenticationFailed,

    /// <summary>One side sent something malformed, too large or too often.</summary>
    ProtocolViolation,

    /// <summary>The same player took this seat over from another connection.</summary>
    Replaced,
}

/// <summary>Why a room could not be created or joined.</summary>
public enum JoinError
{
    RoomNotFound,
    RoomAlreadyExists,
    RoomFull,
    RoomClosed,
    NoRandomMatch,

    /// <summary>A rejoin found no seat kept for this player.</summary>
    NoSeat,

    /// <summary>A plain join found that this player already has a seat.</summary>
    AlreadySeated,
    TooManyRooms,
}
