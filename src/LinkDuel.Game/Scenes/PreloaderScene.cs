namespace LinkDuel.Game.Scenes;

/// <summary>The boot scene: the splash that shows while the game signs in.</summary>
public sealed class PreloaderScene : Node
{
    public PreloaderScene(GameServices services)
    {
        Add(new Image("backdrops/none", 889, 533.4f) { Mode = ImageMode.Steady });
        Add(new Logo { Position = new(0, 40) });
    }
}
