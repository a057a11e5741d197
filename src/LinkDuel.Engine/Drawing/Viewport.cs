using System.Numerics;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Drawing;

/// <summary>Fits the screen's layout rectangle into the middle of a surface of pixels.</summary>
public sealed class Viewport
{
    private Vector2 pixels = new(540, 960);

    public float PixelsPerUnit => MathF.Min(pixels.X / Screen.Width, pixels.Y / Screen.Height);

    /// <summary>
    /// How much the window shows, in layout units: the screen, and more to the sides or above and below.
    /// </summary>
    public Vector2 VisibleSize => pixels / PixelsPerUnit;

    /// <summary>
    /// Shifts what is drawn, in layout units. Places and hit tests stay as they are, so a shake is harmless.
    /// </summary>
    public Vector2 CameraOffset { get; set; }

    /// <summary>From layout units to pixels.</summary>
    internal Matrix3x2 Matrix =>
        Matrix3x2.CreateTranslation(-CameraOffset)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(pixels / 2);

    public void Resize(int width, int height) => pixels = new Vector2(Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>The point in layout units under a pixel counted from the top left.</summary>
    public Vector2 FromPixels(Vector2 pixel) => (pixel - (pixels / 2)) * new Vector2(1, -1) / PixelsPerUnit;
}
