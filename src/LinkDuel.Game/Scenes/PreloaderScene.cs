using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Scenes;

/// <summary>The boot scene: the splash that shows while the game signs in.</summary>
public sealed class PreloaderScene : Node
{
    public PreloaderScene(GameServices services) => Add(new SplashScreen(services.Prefabs.Backdrops.Default));
}
