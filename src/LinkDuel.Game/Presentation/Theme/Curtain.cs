namespace LinkDuel.Game.Presentation.Theme;

/// <summary>
/// Covers the whole window with a colour, and keeps the pointer from what lies behind. What an opaque one hides is not
/// drawn.
/// </summary>
public class Curtain : Control, ICover
{
    public Curtain(Color color)
    {
        Size = Screen.CoverSize;
        Add(new Box(Size.X, Size.Y) { Fill = color });
        IsOpaque = color.A >= 1;
    }

    public bool IsOpaque { get; }
}
