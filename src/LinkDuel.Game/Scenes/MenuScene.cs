using LinkDuel.Game.Meta.Loadout;
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Game.Online.Dev;
using LinkDuel.Game.Online.Lobby;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Scenes;

/// <summary>The menu: its screens, the lobby behind them, and what may cover them.</summary>
public sealed class MenuScene : Node
{
    public MenuScene(GameServices services)
    {
        Add(new Background(services.Prefabs.Backdrops.Default, PlayScreen.HorizonDrop));

        var screens = Add(new MenuScreens());
        var play = screens.Play.Add(new PlayScreen(services));
        screens.Inventory.Add(new InventoryUI(services, screens));
        Add(new CharacterSelector(services));
        var lobby = Add(new LobbyManager(services, screens, play));
        if (services.Host.IsDev)
        {
            screens.Play.Add(new LobbyTools(lobby));
        }

        Add(new LoadingCanvas());
        Add(new SceneTransition());
    }
}
