namespace LinkDuel.Game.Match.Sync;

/// <summary>The master-timed events.</summary>
public sealed class ActionManager : Node
{
    public ActionManager(GameServices services)
    {
    }
}
