/*
 * On start the menu checks the stored stage: None clears a leftover scripted rule set, Basics does
 * nothing, and Booster or Ability covers the menu with a splash and launches a bot match.
 */
using LinkDuel.Game.Online.Lobby;
using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Tutorial;

/// <summary>The tutorial's part in the menu: it leads straight on into the second and the third match.</summary>
public sealed class TutorialLauncher(GameServices services, LobbyManager lobby) : Node
{
    private readonly TutorialProgress progress = new(services.Settings);

    protected override void Start()
    {
        if (progress.Stage == TutorialStage.None)
        {
            progress.ForgetTutorialRules();
        }
        else if (progress.Stage != TutorialStage.Basics)
        {
            Add(new SplashScreen(services.Prefabs.Backdrops.Default));
            this.Run(LoadPvAI());
        }
    }

    private IEnumerable<Wait> LoadPvAI()
    {
        // A null room service fails this pattern too, so the launch waits until the connection is
        // ready and no room is joined.
        yield return Wait.Until(() => services.Rooms is { IsConnectedAndReady: true, InRoom: false });
        progress.NoteBotMatchLaunched();
        lobby.CreatePvAI();
    }
}
