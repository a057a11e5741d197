using LinkDuel.Game.Online.Menu;

namespace LinkDuel.Game.Online.Lobby;

/// <summary>Leads from the opening of the menu into a match. A single of the menu scene.</summary>
public sealed class LobbyManager(GameServices services, MenuScreens screens) : Node
{
    public void SelectPlayCanvas() => screens.Select(MenuTab.Play);

    public void SelectInventoryCanvas() => screens.Select(MenuTab.Inventory);

    public void SelectShopCanvas() => screens.Select(MenuTab.Shop);

    public void SelectLeaguesCanvas() => screens.Select(MenuTab.Leagues);

    public void SelectLoadoutBooster() => screens.SelectLoadout(0);

    public void SelectLoadoutAbility() => screens.SelectLoadout(1);

    public void SelectLoadoutPerk() => screens.SelectLoadout(2);

    public void ReloadLeagues() => screens.ReloadLeagues();

    public void LoadSceneAsyncNetwork() => services.Rooms.Scenes.LoadLevel(Constants.Scenes.MultiplayerGame);

    public void CreatePvAI() => services.Rooms.CreateRoom("bot");

    protected override void Awake() => Stage.Nodes.Claim(this);
}
