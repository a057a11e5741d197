namespace LinkDuel.Game.Presentation.Theme;

/// <summary>The sunken panel shape, for what is read.</summary>
public class Well : Box
{
    public Well(float width, float height, float radius = 10)
        : base(width, height, radius) =>
        (Fill, Border, BorderWidth) = (Palette.Ink.WithAlpha(0.82f), Color.White.WithAlpha(0.2f), 1.1f);
}
