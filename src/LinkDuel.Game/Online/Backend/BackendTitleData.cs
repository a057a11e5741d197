namespace LinkDuel.Game.Online.Backend;

/// <summary>The title-data cache.</summary>
public sealed class BackendTitleData : Node
{
    public BackendTitleData(GameServices services)
    {
    }
}
