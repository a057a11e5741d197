namespace LinkDuel.Network.Rooms;

/// <summary>One room of the lobby's list. The player count includes seats kept for inactive players.</summary>
public sealed record RoomListing(string Name, int PlayerCount, PropertyTable Properties)
{
    public int MaxPlayers => Properties.GetInt(RoomKeys.MaxPlayers);

    public bool IsOpen => Properties.GetBool(RoomKeys.IsOpen, true);

    public bool IsMatchStarted => Properties.GetBool(RoomKeys.IsMatchStarted);

    public bool IsMatchFinished => Properties.GetBool(RoomKeys.IsMatchFinished);
}
