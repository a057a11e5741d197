using System.Numerics;

namespace LinkDuel.Engine.Scenes;

/// <summary>The rectangle that screens are laid out on: origin in the middle, y up, scaled to fit the window.</summary>
public static class Screen
{
    public const float Width = 300;
    public const float Height = 533;
    public const float Top = Height / 2;
    public const float Bottom = -Top;
    public const float Right = Width / 2;
    public const float Left = -Right;

    /// <summary>Layout units in one world unit.</summary>
    public const float WorldUnit = 40;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A size that fills a window of any shape.</summary>
    public static Vector2 CoverSize => new(8000);

    /// <summary>A point as fractions of the screen, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 Fraction(Vector2 point) => (point / Size) + new Vector2(0.5f);
}
