namespace LinkDuel.Game.Match.Sync;

/// <summary>The phase barrier.</summary>
public sealed class GameSyncManager : Node
{
    public GameSyncManager(MatchContext match)
    {
    }
}
