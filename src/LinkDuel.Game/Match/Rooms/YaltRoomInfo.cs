namespace LinkDuel.Game.Match.Rooms;

/// <summary>The room record.</summary>
public sealed class YaltRoomInfo : Node
{
    public YaltRoomInfo(GameServices services)
    {
    }
}
