using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>A white bubble whose tail ends at this node's position. It slides sideways to stay on the screen.</summary>
public sealed class SpeechBubble : Node
{
    private const float WideText = 150;
    private const float TailHeight = 7;
    private const float Rim = 1.6f;
    private const float EdgeMargin = 5;

    private static readonly Vector2 Padding = new(18, 12);

    private readonly Label label = new("", TextStyles.Speech with { Size = 10 }) { Wraps = true };

    private readonly Box outline = new(0, 0, 9 + Rim) { Fill = Palette.Ink };
    private readonly Box paper = new(0, 0, 9);
    private readonly Box tailOutline = new(10 + (2 * Rim), 10 + (2 * Rim), 3) { Fill = Palette.Ink, Rotation = 45 };
    private readonly Box tail = new(10, 10, 1.5f) { Rotation = 45 };
    private readonly Animator animator;

    public SpeechBubble()
    {
        (Visible, DrawOrder) = (false, Layers.Hint);
        Add(outline);
        Add(tailOutline);
        Add(tail);
        Add(paper).Add(label);
        animator = new Animator(this)
        {
            ["Show"] = () =>
            {
                Visible = true;
                this.PopIn(0.25f);
            },
            ["Hide"] = () => this.ScaleTo(0, 0.15f, Ease.InBack).OnComplete(() => Visible = false),
        };
    }

    public string Text { get => label.Text; set => label.Text = value; }

    /// <summary>Whether the bubble hangs below what it points at.</summary>
    public bool PointsUp { get; set; }

    /// <summary>How far to the right of its tail the bubble's middle lies, to keep clear of what is beside it.</summary>
    public float Lean { get; set; }

    /// <summary>How wide the lines may be: narrower lines make a taller bubble.</summary>
    public float TextWidth { get; set; } = WideText;

    /// <summary>The white of the bubble.</summary>
    public Node Paper => paper;

    public void Show()
    {
        label.WrapEvenly(TextWidth);
        var size = label.TextSize + Padding;
        var (side, anchor) = (PointsUp ? -1 : 1, this.ScreenPosition.X);
        var reach = Screen.Right - EdgeMargin - (size.X / 2);
        var lean = Math.Clamp(Lean, -size.X / 2, size.X / 2);
        var middle = new Vector2(Math.Clamp(anchor + lean, -reach, reach) - anchor, side * (TailHeight + (size.Y / 2)));
        (paper.Size, outline.Size) = (size, size + new Vector2(2 * Rim));
        paper.Position = outline.Position = middle;
        tail.Position = tailOutline.Position = new Vector2(0, side * (TailHeight + 1));
        animator.Play("Show");
    }

    public void Hide() => animator.Play("Hide");
}
