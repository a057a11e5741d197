namespace LinkDuel.Game.Presentation.Theme;

/// <summary>A row of buttons, each of which shows a screen of its own in place of the others.</summary>
public sealed class TabNavigation() : Row(gap: 4)
{
    private static readonly Hue SelectHue = Hue.Purple;
    private static readonly Hue DeselectHue = Hue.Dusk;

    private readonly List<Tab> tabs = [];
    private Tab? prevTab;

    /// <summary>Called when another tab has come to the front.</summary>
    public Action? Switched { get; set; }

    public void AddTab(string title, Node screen)
    {
        var index = tabs.Count;
        var button = new SlabButton(title, DeselectHue, 90, 30) { ClickSound = "tab", Clicked = () => SetTab(index) };
        tabs.Add(new Tab(screen, Add(button)));
        tabs[index].Show(false);
    }

    public void SetTab(int index)
    {
        if (tabs[index] != prevTab)
        {
            prevTab?.Show(false);
            prevTab = tabs[index];
            prevTab.Show(true);
            Switched?.Invoke();
        }
    }

    protected override void Start() => SetTab(0);

    private sealed record Tab(Node Screen, SlabButton Button)
    {
        public void Show(bool isSelected)
        {
            Screen.Active = isSelected;
            Button.Slab.Hue = isSelected ? SelectHue : DeselectHue;
            Button.Label?.Color = isSelected ? Color.White : Palette.Mist;
        }
    }
}
