/*
 * Puts the menu together in its constructor, where later parts are handed the ones made before
 * them. The screens come early, since the inventory, the tab bar, the league progression and the
 * lobby are all built on them. The lobby also takes the play screen, and the tutorial launcher
 * takes the lobby. The order of the statements is therefore largely an order of dependency.
 */
using LinkDuel.Game.Meta.Bar;
using LinkDuel.Game.Meta.Leagues;
using LinkDuel.Game.Meta.Loadout;
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Game.Online.Dev;
using LinkDuel.Game.Online.Lobby;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.Presentation.Scenery;
using LinkDuel.Game.Tutorial;

namespace LinkDuel.Game.Scenes;

/// <summary>The menu: its screens, the lobby behind them, and what may cover them.</summary>
public sealed class MenuScene : Node
{
    public MenuScene(GameServices services)
    {
        // The league takes a moment to be known, and is most often that of the last match.
        var backdrop = services.Prefabs.Backdrops[services.RuleBook.Stored.MenuBackground];
        Add(new Background(backdrop, PlayScreen.HorizonDrop));

        var screens = Add(new MenuScreens());
        var play = screens.Play.Add(new PlayScreen(services));
        Add(new InventoryUI(services, screens));
        // Both are made ahead of the top bar, which takes them.
        var (profile, settings) = (Add(new CharacterSelector(services)), Add(new SettingsPopup(services)));
        var topBar = screens.TopBar.Add(new TopBarManager(services, profile, settings));
        Add(new OnFireManager(services.PlayerStats, services.Inventory, topBar.OnFire));
        Add(new TabBar(screens));
        var rulesets = Add(new Rulesets(services));
        Add(new YaltLeagueProgression(services, screens, rulesets));
        var lobby = Add(new LobbyManager(services, screens, play));
        // The tools reuse the lobby and the rulesets made above, so this block has to follow both.
        if (services.Host.IsDev)
        {
            screens.Play.Add(new LobbyTools(lobby));
            screens.Play.Add(new LeagueTools(services, screens, rulesets));
        }

        Add(new TutorialLauncher(services, lobby));
        Add(new LoadingCanvas());
        Add(new SceneTransition(services.Prefabs.Backdrops.Default) { IsCarriedOver = true });
    }
}
