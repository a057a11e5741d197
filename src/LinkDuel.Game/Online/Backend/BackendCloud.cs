namespace LinkDuel.Game.Online.Backend;

/// <summary>The backend calls.</summary>
public sealed class BackendCloud : Node
{
    public BackendCloud(GameServices services)
    {
    }
}
