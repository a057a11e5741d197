namespace LinkDuel.Game.Presentation.Theme;

/// <summary>A titled panel over a shaded screen. It is closed at first, overshoots in and shrinks away.</summary>
public class Popup : Node
{
    private readonly Curtain curtain = new(Palette.Shade);
    private readonly Node panel = [];
    private readonly IconButton closeButton;
    private readonly Animator animator;

    public Popup(string title, float width, float height)
    {
        (Active, DrawOrder) = (false, Layers.Popup);
        Title = new Label(title, TextStyles.Title) { Size = new(width - 70, 0), Position = new(0, (height / 2) - 24) };
        closeButton = new IconButton(Icons.Cross, Hue.Night, 26)
        {
            Position = new Vector2((width / 2) - 9, (height / 2) - 9),
            Clicked = Cancel,
            ClickSound = null,
            Active = false,
        };
        Add(curtain);
        Add(panel);
        Add(new KeyBinding(Key.Escape, Cancel));
        panel.Add(new FramedPanel(width, height, Hue.Purple));
        panel.Add(Title);
        panel.Add(Body);
        panel.Add(closeButton);

        animator = new Animator(this)
        {
            ["Show"] = () =>
            {
                (Active, Alpha, panel.Scale) = (true, 0, new Vector2(0.6f));
                this.FadeTo(1, 0.12f);
                panel.ScaleTo(1, 0.3f, Ease.OutBack);
            },
            ["Hide"] = () =>
            {
                panel.ScaleTo(0.7f, 0.14f, Ease.InBack);
                this.FadeTo(0, 0.14f, Ease.InQuad).OnComplete(() => Active = false);
            },
        };
    }

    public Label Title { get; }

    /// <summary>The parent of what the popup holds, in the panel's middle. The title takes the top 44 units.</summary>
    public Node Body { get; } = [];

    /// <summary>
    /// What the close button and Escape do. A popup without it has no close button and must be answered.
    /// </summary>
    public Action? Cancelled
    {
        get;
        set => (field, closeButton.Active) = (value, value is not null);
    }

    public bool IsOpen { get; private set; }

    public void Show() => SetOpen(true);

    public void Hide() => SetOpen(false);

    private void SetOpen(bool isOpen)
    {
        if (IsOpen != isOpen)
        {
            IsOpen = isOpen;
            animator.Play(isOpen ? "Show" : "Hide");
            this.PlaySound(isOpen ? "popup_open" : "popup_close");
        }
    }

    private void Cancel()
    {
        if (IsOpen)
        {
            Cancelled?.Invoke();
        }
    }
}
