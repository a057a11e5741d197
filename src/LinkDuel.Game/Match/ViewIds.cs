namespace LinkDuel.Game.Match;

/// <summary>The fixed ids under which the game's own objects are known to the room.</summary>
public static class ViewIds
{
    public const int Director = 1;
    public const int Board = 2;
    public const int LinkController = 3;
    public const int BotController = 4;
    public const int Timers = 5;
}
