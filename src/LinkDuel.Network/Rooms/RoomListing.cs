namespace LinkDuel.Network.Rooms;

/// <summary>One room of the lobby's list. The player count includes seats kept for inactive players.</summary>
public sealed record RoomListing(string Name, int PlayerCount, PropertyTable Properties)
{
    public int MaxPlayers => Properties.GetInt(RoomKeys.MaxPlayers);

    public bool IsOpen => Properties.GetBool(RoomKeys.IsOpen, true);

    public bool IsMatchStarted => Properties.GetBool(RoomKeys.IsMatchStarted);

    public bool IsMatchFinished => Properties.GetBool(RoomKeys.IsMatchFinished);

    /// <summary>How long the seat that the viewer left in the room still waits for it, or null if none does.</summary>
    public double? SecondsSeatIsKept => Properties.GetInt(RoomKeys.SeatKeptFor) is > 0 and var left ? left / 1000.0 : null;
}
