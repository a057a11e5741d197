using LinkDuel.Engine.Storage;

namespace LinkDuel.Game.Online.SignIn;

/// <summary>Sends a player who comes from the tutorial through the boot scene, and anyone else to the menu.</summary>
public sealed class LoadSceneByPrefs(SettingsStore settings) : Node
{
    protected override void Awake()
    {
        var hasStage = settings.GetInt(Constants.Settings.OnBoardingStage, 0) != 0;
        Stage.Scenes.Load(hasStage ? Constants.Scenes.Preloader : Constants.Scenes.MainMenu);
    }
}
