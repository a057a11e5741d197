using System.Numerics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Text;

namespace LinkDuel.Engine.Widgets;

/// <summary>
/// Text. With a <see cref="Node.Size"/> it shrinks, or wraps and shrinks, to stay inside; a side of 0 is unbounded.
/// </summary>
public class Label(string text, TextStyle style) : Node
{
    /// <summary>Text that is zoomed further than this is passing by too fast to be seen sharply.</summary>
    private const float SharpestZoom = 1.6f;

    private TextLayout? layout;
    private Matrix3x2? drawnWith;

    public string Text
    {
        get;
        set => Change(ref field, value);
    } = text;

    public TextStyle Style
    {
        get;
        set => Change(ref field, value);
    } = style;

    /// <summary>Where the lines lie within the label's width.</summary>
    public TextAlign Align { get; init; }

    public bool Wraps { get; init; }

    /// <summary>The pictures that <c>&lt;sprite=N&gt;</c> stands for in the text.</summary>
    public IReadOnlyList<Picture> Sprites { get; set; } = [];

    /// <summary>The room that the text really takes.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>The size that the letters are drawn at: the style's, unless they had to shrink to fit.</summary>
    public float FontSize => Layout.FontSize;

    public override Vector2 LayoutSize => new(Size.X > 0 ? Size.X : TextSize.X, Size.Y > 0 ? Size.Y : TextSize.Y);

    // Laid out only when drawn or measured, which a game without a window hardly ever does.
    private TextLayout Layout => layout ??= new TextLayout(Text, Style, Size, Wraps, Align);

    protected internal override void Draw(Painter painter)
    {
        var isMoving = drawnWith is { } before && before != painter.Distortion;
        drawnWith = painter.Distortion;
        if (isMoving && painter.IsHurried)
        {
            var natural = Stage.Viewport.PixelsPerUnit;
            Layout.DrawStill(painter, Math.Clamp(painter.PixelsPerUnit, natural, natural * SharpestZoom));
        }
        else
        {
            Layout.DrawLetters(painter);
        }

        Layout.DrawSprites(painter, Sprites);
    }

    protected override void OnResized() => DropLayout();

    protected override void OnDestroy() => DropLayout();

    private void Change<T>(ref T current, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(current, value))
        {
            current = value;
            DropLayout();
            Parent?.OnChildrenChanged();
        }
    }

    private void DropLayout()
    {
        layout?.Dispose();
        layout = null;
    }
}
