namespace LinkDuel.Game.Scenes;

/// <summary>The menu.</summary>
public sealed class MenuScene : Node
{
    public MenuScene(GameServices services)
    {
    }
}
