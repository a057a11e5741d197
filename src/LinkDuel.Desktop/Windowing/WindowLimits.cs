using System.Drawing;

namespace LinkDuel.Desktop.Windowing;

/// <summary>How small the window may be made.</summary>
public static class WindowLimits
{
    /// <summary>The size of the smallest letters that can be read, in pixels.</summary>
    public const float ReadableLetters = 9;

    /// <summary>
    /// At 1.25 pixels a layout unit, the smallest letters of any screen, at 7.2 units, are still readable.
    /// </summary>
    public static Size Smallest { get; } = new(375, 667);
}
