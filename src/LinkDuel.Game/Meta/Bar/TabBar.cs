/*
 * Lays out four tab buttons along the bottom edge and marks the one whose screen is current.
 * AddTab builds each button, files its parts under its MenuTab and hands the button to
 * MenuScreens, which this class relies on to report selections. Each report runs Show, which
 * slides the highlight and restyles every tab, so the bar follows the screens and keeps no current
 * tab of its own.
 */
using LinkDuel.Game.Online.Menu;

namespace LinkDuel.Game.Meta.Bar;

/// <summary>The tabs along the menu's foot. A raised slab slides to the one whose screen shows.</summary>
public sealed class TabBar : Node
{
    private const float TabWidth = Screen.Width / 4;
    private const float TabHeight = 46;
    private const float SlideSeconds = 0.22f;

    private readonly MenuScreens screens;
    private readonly Dictionary<MenuTab, Tab> tabs = [];
    private readonly Slab highlight = new(TabWidth - 5, 70, Hue.Purple, 12, lip: 0) { Position = new(0, -4) };

    public TabBar(MenuScreens screens)
    {
        (this.screens, Position) = (screens, new Vector2(0, Screen.Bottom + (TabHeight / 2)));
        // The offset puts the top edge of a curtain as tall as the cover at TabHeight / 2, or 23,
        // level with the thin line added next, and the rest hangs below.
        Add(new Curtain(Palette.Ink) { Position = new(0, (TabHeight - Screen.CoverSize.Y) / 2) });
        Add(new Box(Screen.CoverSize.X, 1.2f) { Fill = Hue.Dusk.Main, Position = new(0, TabHeight / 2) });
        Add(highlight);
        AddTab(MenuTab.Shop, "Shop", Icons.Shop);
        AddTab(MenuTab.Inventory, "Loadout", "items/perk-hammer");
        AddTab(MenuTab.Play, "Play", "pieces/star");
        AddTab(MenuTab.Leagues, "Leagues", Icons.Trophy);
    }

    protected override void Awake()
    {
        // Sets the highlight in place at once; otherwise the call to Show below would slide it in
        // from the middle.
        highlight.Position = highlight.Position with { X = tabs[screens.Current].Button.Position.X };
        screens.Selected.Subscribe(this, Show);
        Show(screens.Current);
    }

    private void AddTab(MenuTab screen, string title, Picture icon)
    {
        var button = Add(new Pressable(TabWidth, TabHeight) { ClickSound = "tab" });
        // The enum's number picks the slot, not the order of the AddTab calls: 0 is centred half a
        // tab from the left edge, 1 one and a half. Renumbering MenuTab therefore moves the
        // buttons.
        button.Position = new Vector2(Screen.Left + (((int)screen + 0.5f) * TabWidth), 0);
        tabs[screen] = new Tab(
            button,
            button.Face.Add(new Image(icon, 28) { Position = new(0, 7) }),
            button.Face.Add(new Label(title, TextStyles.Caption) { Position = new(0, -13) }));
        screens.BindTab(screen, button);
    }

    private void Show(MenuTab current)
    {
        // Ends a slide still under way, so that a quick second choice does not leave two tweens
        // pulling at the same position. The lookup below throws for a screen that has no tab.
        highlight.CancelTweens();
        highlight.MoveXTo(tabs[current].Button.Position.X, SlideSeconds, Ease.OutCubic);
        foreach (var (screen, (_, icon, title)) in tabs)
        {
            var isCurrent = screen == current;
            title.Color = isCurrent ? Color.White : Palette.Mist;
            icon.CancelTweens();
            icon.ScaleTo(isCurrent ? 1.2f : 0.95f, SlideSeconds, Ease.OutBack);
            icon.MoveYTo(isCurrent ? 11 : 7, SlideSeconds, Ease.OutBack);
        }
    }

    private sealed record Tab(Pressable Button, Image Icon, Label Title);
}
