namespace LinkDuel.Network.Rooms.Hosting;

/// <summary>The bounds on what one client can make a room hold. A client that oversteps one is dropped.</summary>
public static class RoomLimits
{
    public const int MaxPlayers = 16;
    public const int MaxNameLength = 128;
    public const int MaxFrameBytes = 64 * 1024;

    /// <summary>What one writer may hold of the room's properties.</summary>
    public const int MaxRoomPropertyBytes = 16 * 1024;

    /// <summary>What one writer may hold of a player's properties.</summary>
    public const int MaxPlayerPropertyBytes = 8 * 1024;

    /// <summary>How many full shares a table of properties holds. Writes beyond that are ignored.</summary>
    public const int SharesPerTable = 4;

    /// <summary>For the objects and cached events of one player together.</summary>
    public const int MaxKeptBytes = 16 * 1024;

    /// <summary>A longer time-to-live counts as this one.</summary>
    public const int MaxTtlMilliseconds = 300_000;
}
