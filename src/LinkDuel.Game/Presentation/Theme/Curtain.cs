namespace LinkDuel.Game.Presentation.Theme;

/// <summary>Covers the whole window with a colour, and keeps the pointer from what lies behind.</summary>
public class Curtain : Control
{
    public Curtain(Color color)
    {
        Size = Screen.CoverSize;
        Add(new Box(Size.X, Size.Y) { Fill = color });
    }
}
