using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.Online.SignIn;

namespace LinkDuel.Game.Scenes;

/// <summary>The stop between the tutorial's last match and the sign-in.</summary>
public sealed class LoadingScene : Node
{
    public LoadingScene(GameServices services)
    {
        Add(new SplashScreen(services.Prefabs.Backdrops.Default));
        Add(new LoadSceneByPrefs(services.Settings));
    }
}
