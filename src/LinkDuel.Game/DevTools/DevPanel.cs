/*
 * Shows lines of text in a scrolling panel, where a line with an action works as a button. A
 * derived panel yields its lines from Lines(), and Refresh copies them into rows of buttons and
 * labels. Refresh runs when the panel is enabled and again on every 15th frame of the stage clock.
 * Panels start inactive, and Toggle, the cross and Escape change that.
 */
namespace LinkDuel.Game.DevTools;

/// <summary>One line of a developer's panel. With an action it can be pressed.</summary>
public sealed record PanelLine(string Text, Color Color, Action? Pressed = null);

/// <summary>A scrolling list of lines over the top of the screen, which leaves the board free to be played.</summary>
public abstract class DevPanel : Control, IUpdatable
{
    private const float Width = 292;
    private const float Height = 232;
    private const float LineWidth = Width - 16;
    private const int StepsBetweenRefreshes = 15;

    private static readonly TextStyle LineStyle = TextStyles.Note with { Size = 8, Color = Color.White };

    private readonly Column list = new(gap: 1);
    private readonly List<(Button Button, Label Label)> rows = [];

    protected DevPanel(string title)
    {
        (Active, DrawOrder) = (false, Layers.DevTools);
        (Size, Position) = (new Vector2(Width, Height), new Vector2(0, Screen.Top - 4 - (Height / 2)));
        // Positions are measured from the panel's centre, so the header sits at 232 / 2 - 15 =
        // 101.
        var header = (Height / 2) - 15;
        Add(new Well(Width, Height) { Fill = Palette.Ink.WithAlpha(0.95f) });
        Add(new Label(title, TextStyles.Label) { Position = new(0, header) });
        Add(new IconButton(Icons.Cross, Hue.Night, 20) { Position = new((Width / 2) - 15, header), Clicked = Close });
        Add(new KeyBinding(Key.Escape, Close));
        Scroll = Add(new ScrollView(LineWidth, Height - 36, list) { Position = new(0, -12) });
    }

    protected ScrollView Scroll { get; }

    public void Toggle() => Active = !Active;

    public void Update()
    {
        if (Stage.Clock.Frame % StepsBetweenRefreshes == 0)
        {
            Refresh();
        }
    }

    protected abstract IEnumerable<PanelLine> Lines();

    protected override void OnEnable() => Refresh();

    protected void Refresh()
    {
        // Rows are reused, so that a press survives a refresh.
        var lines = Lines().ToList();
        list.Arranges = false;
        while (rows.Count < lines.Count)
        {
            var label = new Label("", LineStyle) { Size = new(LineWidth, 0), Wraps = true, Align = TextAlign.Left };
            rows.Add((list.Add(new Button { label }), label));
        }

        // Goes over rows, not lines, because rows never shrinks: with five rows and three lines,
        // the last two get null, so they lose their text and action and are hidden.
        foreach (var (index, (button, label)) in rows.Index())
        {
            // The text must be set before LayoutSize is read, or the button would get the size of
            // the previous text.
            var line = lines.ElementAtOrDefault(index);
            (label.Text, label.Color) = (line?.Text ?? "", line?.Color ?? Color.White);
            (button.Active, button.Clicked, button.Size) = (line is not null, line?.Pressed, label.LayoutSize);
        }

        list.Arranges = true;
    }

    private void Close() => Active = false;
}
