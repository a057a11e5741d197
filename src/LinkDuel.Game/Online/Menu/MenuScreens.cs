namespace LinkDuel.Game.Online.Menu;

/// <summary>The menu's screens, in the order of their tabs.</summary>
public enum MenuTab
{
    Shop,
    Inventory,
    Play,
    Leagues,
}

/// <summary>
/// The menu's frame: four screens of which one shows, the top bar, and the buttons that lead between them.
/// </summary>
public sealed class MenuScreens : Node
{
    private const float SlideDistance = 36;
    private const float SlideSeconds = 0.2f;
    private const float LeaguesReloadSeconds = 1;

    private readonly Node[] screens;
    private readonly Dictionary<MenuTab, Button> tabButtons = [];
    private readonly List<Button> loadoutButtons = [];

    public MenuScreens()
    {
        screens = [Add(Shop), Add(Inventory), Add(Play), Add(Leagues)];
        Add(TopBar);
    }

    public Node Shop { get; } = new() { Name = nameof(Shop), Active = false };

    public Node Inventory { get; } = new() { Name = nameof(Inventory), Active = false };

    public Node Play { get; } = new() { Name = nameof(Play) };

    public Node Leagues { get; } = new() { Name = nameof(Leagues), Active = false };

    /// <summary>Lies over every screen but the leagues.</summary>
    public Node TopBar { get; } = new() { Name = nameof(TopBar) };

    /// <summary>Opens the rule picker, where there is one.</summary>
    public Button? ButtonRuleSets { get; set; }

    public MenuTab Current { get; private set; } = MenuTab.Play;

    /// <summary>Raised on every selection, also of the screen that shows already.</summary>
    public Signal<MenuTab> Selected { get; } = new();

    /// <summary>Raised with the loadout's own tab that is asked for: 0 boosters, 1 abilities, 2 perks.</summary>
    public Signal<int> LoadoutTabSelected { get; } = new();

    /// <summary>Makes a button the tab of a screen. It cannot be used while that screen shows.</summary>
    public void BindTab(MenuTab tab, Button button)
    {
        tabButtons[tab] = button;
        button.Interactable = tab != Current;
        button.Clicked += () => Select(tab);
    }

    /// <summary>Makes an equipped item's button open its tab of the loadout.</summary>
    public void BindLoadout(int loadoutTab, Button button)
    {
        loadoutButtons.Add(button);
        button.Clicked += () => SelectLoadout(loadoutTab);
    }

    public void Select(MenuTab tab)
    {
        for (var i = 0; i < screens.Length; i++)
        {
            screens[i].Active = i == (int)tab;
        }

        if (tab != Current)
        {
            SlideIn(screens[(int)tab], side: Math.Sign(tab - Current));
        }

        Current = tab;
        TopBar.Active = tab != MenuTab.Leagues;
        ButtonRuleSets?.Interactable = true;
        foreach (var (other, button) in tabButtons)
        {
            button.Interactable = other != tab;
        }

        Selected.Raise(tab);
    }

    public void SelectLoadout(int loadoutTab)
    {
        Select(MenuTab.Inventory);
        LoadoutTabSelected.Raise(loadoutTab);
    }

    /// <summary>Hides the leagues for a moment, so that they are built up anew.</summary>
    public void ReloadLeagues()
    {
        Leagues.Active = false;
        this.CallAfter(LeaguesReloadSeconds, () => Leagues.Active = Current == MenuTab.Leagues);
    }

    /// <summary>Keeps the player from changing what they are about to play with, or lets them again.</summary>
    public void SetLocked(bool isLocked)
    {
        ButtonRuleSets?.Interactable = !isLocked;
        loadoutButtons.ForEach(button => button.Interactable = !isLocked);
        foreach (var (tab, button) in tabButtons)
        {
            button.Interactable = tab != Current && (!isLocked || tab == MenuTab.Shop);
        }
    }

    private static void SlideIn(Node screen, int side)
    {
        screen.CancelTweens();
        (screen.Position, screen.Alpha) = (new Vector2(side * SlideDistance, 0), 0.2f);
        screen.MoveXTo(0, SlideSeconds, Ease.OutCubic);
        screen.FadeTo(1, SlideSeconds);
    }
}
