namespace LinkDuel.Game.Match.Rooms;

/// <summary>The room handler.</summary>
public sealed class RoomManager : Node
{
    public RoomManager(MatchContext match)
    {
    }
}
