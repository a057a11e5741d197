using LinkDuel.Engine.Drawing;

namespace LinkDuel.Engine.Text;

/// <summary>How a label's letters look. All lengths are in the label's units.</summary>
/// <param name="Size">The font size, before any shrinking to fit.</param>
public sealed record TextStyle(float Size)
{
    public FontWeight Weight { get; init; } = FontWeight.ExtraBold;

    public Color Color { get; init; } = Color.White;

    /// <summary>The outline's width as a fraction of the font size; 0 for none.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far below the letters the outline is repeated, as a fraction of the font size.</summary>
    public float Drop { get; init; }
}

public enum FontWeight
{
    SemiBold,
    ExtraBold,
}

public enum TextAlign
{
    Center,
    Left,
    Right,
}
