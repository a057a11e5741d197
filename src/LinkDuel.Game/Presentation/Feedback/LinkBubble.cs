using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>
/// The link tooltip's bubble: an icon, the link's length, and a bar that fills towards the extra move.
/// </summary>
public sealed class LinkBubble : Node
{
    private const float Width = 54;
    private const float Height = 30;
    private const float TipHeight = 17;
    private const float BarWidth = 40;
    private const float Outline = 1.6f;

    private static readonly Color EmptyColor = new(0, 0.5f, 1);
    private static readonly Color FullColor = new(1, 0.5f, 0);
    private static readonly Vector2 TipPlace = new(0, 6);
    private static readonly Vector2 BodyPlace = new(0, 5 + (Height / 2));
    private static readonly TextStyle LengthStyle = new(17) { Color = Palette.Ink };

    private readonly Box body;
    private readonly Box tip;
    private readonly Box tail;
    private readonly Image rays;
    private readonly Image icon;
    private readonly Label length;
    private readonly Box fill;
    private readonly Node fullIndicator;
    private readonly Animator animator;
    private Tween? rainbow;

    public LinkBubble()
    {
        (Position, Scale) = (new Vector2(0, TipHeight), Vector2.Zero);
        tip = Add(new Box(11, 11, 2) { Position = TipPlace, Rotation = 45, Fill = Palette.Ink });
        body = Add(new Box(Width, Height, 8) { Position = BodyPlace });
        (body.Border, body.BorderWidth) = (Palette.Ink, Outline);
        var inner = 11 - (2 * Outline);
        tail = body.Add(new Box(inner, inner, 1) { Position = TipPlace - body.Position, Rotation = 45 });
        var bar = body.Add(new Box(BarWidth, 4, 2) { Position = new(0, -9), Fill = Color.Rgb(0xD9D2F2) });
        fill = bar.Add(new Box(BarWidth, 4, 2));
        rays = body.Add(new Image("fx/rays", 28) { Position = new(-12, 4), Color = Hue.Yellow.Main });
        icon = body.Add(new Image(null, 17) { Position = rays.Position });
        length = body.Add(new Label("", LengthStyle) { Position = new(11, 4) });
        fullIndicator = body.Add(new Box(32, 13, 7) { Position = new(13, 19), Gradient = Hue.Orange.Gradient });
        fullIndicator.Add(new Image("icons/move", 11) { Position = new(-8, 0) });
        fullIndicator.Add(new Label("+1", TextStyles.Caption) { Position = new(6, 0) });
        animator = new Animator(this)
        {
            ["Intro"] = () => this.ScaleTo(1, 0.18f, Ease.OutBack),
            ["Outro"] = () => this.ScaleTo(0, 0.12f, Ease.InBack),
            ["Bounce"] = () => Swell(1.14f),
            ["BounceBig"] = () => Swell(1.5f),
        };
    }

    public bool IsShown { get; private set; }

    /// <summary>The white of the bubble.</summary>
    public Node Body => body;

    public Picture? Icon => icon.Picture;

    public bool IsFull => fullIndicator.Visible;

    public void SetLength(int tiles) => length.Text = $"{tiles}";

    public void SetFill(float value)
    {
        fullIndicator.Visible = value >= 1;
        (fill.FillAmount, fill.Fill) = (value, IsFull ? FullColor : EmptyColor);
    }

    /// <param name="isReward">Whether it is the power-up that the link will leave, not its own piece.</param>
    public void SetIcon(Picture? picture, bool isReward) =>
        (icon.Picture, icon.Scale, rays.Visible) = (picture, new Vector2(isReward ? 1.15f : 1), isReward);

    /// <summary>Paints the bubble in a paler shade of a colour.</summary>
    public void SetColor(Color color) =>
        body.Fill = body.Border = tail.Fill = new Color(Paler(color.R), Paler(color.G), Paler(color.B));

    /// <summary>Lets the bubble run through the rainbow, or stop where it is.</summary>
    public void SetRainbowAnimator(bool isOn)
    {
        rainbow?.Cancel();
        rainbow = isOn ? Rainbow.Cycle(this, SetColor) : null;
    }

    private const float Reach = Screen.Right - (Width / 2) - 8;

    /// <summary>The size of the body, whose middle is <see cref="BodyMiddle"/>.</summary>
    public static Vector2 BodySize => new(Width, Height);

    /// <summary>
    /// Where the body's middle lies on the screen when the bubble points at a place from one side: up is above it.
    /// Above or below, the body slides sideways, away from its tip, where it would stick out of the screen.
    /// </summary>
    public static Vector2 BodyMiddle(Vector2 pointedAt, Vector2 side)
    {
        var middle = pointedAt + (side * (TipHeight + (side.Y != 0 ? BodyPlace.Y : TipPlace.Y + (Width / 2))));
        return side.Y != 0 ? middle with { X = Math.Clamp(middle.X, -Reach, Reach) } : middle;
    }

    /// <summary>Whether the whole body is on the screen there.</summary>
    public static bool FitsAt(Vector2 pointedAt, Vector2 side) =>
        Vector2.Abs(BodyMiddle(pointedAt, side)) + (BodySize / 2) is { X: <= Screen.Right, Y: <= Screen.Top };

    /// <summary>Hangs the bubble on one side of what it points at, as <see cref="BodyMiddle"/> has it.</summary>
    public void PlaceAt(Vector2 pointedAt, Vector2 side)
    {
        (Position, tip.Position) = (side * TipHeight, side * TipPlace.Y);
        body.Position = BodyMiddle(pointedAt, side) - pointedAt - Position;
        tail.Position = tip.Position - body.Position;
    }

    /// <param name="isNews">Whether a bubble that is already shown has something new to say.</param>
    public void Show(bool isNews)
    {
        animator.Play(!IsShown ? "Intro" : isNews ? "BounceBig" : "Bounce");
        IsShown = true;
    }

    public void Hide()
    {
        if (IsShown)
        {
            (IsShown, length.Text) = (false, "");
            animator.Play("Outro");
        }
    }

    protected override void Awake() => rays.RotateTo(-360, 5).Loop();

    private static float Paler(float channel) => MathF.Min(channel + 0.3f, 1);

    private void Swell(float scale)
    {
        Scale = new Vector2(scale);
        this.ScaleTo(1, 0.25f, Ease.OutBack);
    }
}
