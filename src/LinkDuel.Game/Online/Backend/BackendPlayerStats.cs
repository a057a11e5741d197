namespace LinkDuel.Game.Online.Backend;

/// <summary>The statistics cache.</summary>
public sealed class BackendPlayerStats : Node
{
    public BackendPlayerStats(GameServices services)
    {
    }
}
