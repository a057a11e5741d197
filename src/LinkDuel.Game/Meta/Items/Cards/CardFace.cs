namespace LinkDuel.Game.Meta.Items.Cards;

/// <summary>The picture on a card: a framed window in which the item's icon glows, and its name below.</summary>
internal sealed class CardFace : Node
{
    private const float Rim = 4;

    private readonly Slab frame;
    private readonly Box window;
    private readonly Image rays;
    private readonly Image glow;
    private readonly Image icon;

    public CardFace(Vector2 size)
    {
        frame = Add(new Slab(size.X, size.Y, Hue.Night, 11, lip: 3));
        window = frame.Top.Add(new Box(size.X - (2 * Rim) - 1, size.Y - (2 * Rim) - 4, 7) { BorderWidth = 0.8f });
        rays = window.Add(new Image("fx/rays", window.Size.X) { Alpha = 0.4f });
        glow = window.Add(new Image("fx/glow", window.Size.X) { Alpha = 0.7f });
        icon = frame.Top.Add(new Image(null, size.X * 0.76f));
        Title = Add(new Label("", TextStyles.Outlined(10)) { Size = new(size.X + 8, 0) });
        Title.Position = new Vector2(0, 3 - (size.Y / 2));
    }

    public Label Title { get; }

    /// <summary>Whether the icon lies in a window of its own colour, or right on the frame.</summary>
    public bool HasWindow
    {
        get => window.Active;
        set => window.Active = value;
    }

    public Color FrameColor
    {
        get => frame.Hue.Main;
        set => frame.Hue = Hue.Around(value);
    }

    public void Paint(ItemCardData item)
    {
        (FrameColor, icon.Picture, Title.Text) = (item.FrameColor, item.Icon, item.DisplayName);
        window.Gradient = new Gradient(item.FillColor, Color.Lerp(item.FillColor, Palette.Ink, 0.6f));
        window.Border = frame.Hue.Outline;
        rays.Color = glow.Color = item.GlowColor;
    }
}
