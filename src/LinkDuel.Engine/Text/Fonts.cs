using SkiaSharp;

namespace LinkDuel.Engine.Text;

/// <summary>The typefaces built into the engine.</summary>
internal static class Fonts
{
    private static readonly SKTypeface SemiBold = Load("OpenSans-SemiBold.ttf");
    private static readonly SKTypeface ExtraBold = Load("OpenSans-ExtraBold.ttf");

    /// <summary>A font whose letters keep their proportions at every scale, as the screen is scaled freely.</summary>
    public static SKFont Create(FontWeight weight, float size) =>
        new(weight == FontWeight.SemiBold ? SemiBold : ExtraBold, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
        };

    private static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
