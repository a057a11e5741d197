namespace LinkDuel.Game.Scenes;

/// <summary>The stop between the tutorial's last match and the sign-in.</summary>
public sealed class LoadingScene : Node
{
    public LoadingScene(GameServices services)
    {
    }
}
