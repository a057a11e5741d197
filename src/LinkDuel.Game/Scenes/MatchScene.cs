namespace LinkDuel.Game.Scenes;

/// <summary>A match.</summary>
public sealed class MatchScene : Node
{
    public MatchScene(GameServices services)
    {
    }
}
