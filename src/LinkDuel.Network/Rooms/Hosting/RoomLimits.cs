using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms.Hosting;

/// <summary>The bounds on what one client can make a room hold. A client that oversteps one is dropped.</summary>
public static class RoomLimits
{
    public const int MaxPlayers = 16;
    public const int MaxNameLength = 128;
    public const int MaxFrameBytes = 64 * 1024;
    public const int MaxRoomPropertyBytes = 64 * 1024;
    public const int MaxPlayerPropertyBytes = 8 * 1024;

    /// <summary>For the objects and cached events of one player together.</summary>
    public const int MaxKeptBytes = 16 * 1024;

    /// <summary>A longer time-to-live counts as this one.</summary>
    public const int MaxTtlMilliseconds = 300_000;

    /// <summary>Merges the changes into the table, unless it would grow past the limit.</summary>
    internal static void MergeWithin(this PropertyTable table, PropertyTable changes, int limit)
    {
        var merged = new PropertyTable(table);
        merged.Merge(changes);
        if (merged.Size > limit)
        {
            throw new ProtocolException("too many properties");
        }

        table.Merge(changes);
    }
}
