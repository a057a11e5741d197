namespace LinkDuel.Game.Match.Rooms;

/// <summary>The kinds of room. The numbers are sent.</summary>
public enum RoomType
{
    /// <summary>The tutorial's first match, which is played alone.</summary>
    SP = 0,

    /// <summary>A person against the bot.</summary>
    PvAI = 1,

    /// <summary>Two people.</summary>
    MP = 2,
}
