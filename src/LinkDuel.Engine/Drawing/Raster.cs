using System.Runtime.InteropServices;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>A picture in pixels. It knows its empty margins, which are not worth drawing.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>An edge fainter than this shows no steps when the picture is turned.</summary>
    private const byte FaintAlpha = 12;

    public Raster(SKImage image)
    {
        (Image, Size) = (image, image.Info.Size);
        using var pixels = image.PeekPixels();
        var whole = image.Info.Rect;
        Inked = SKRectI.Intersect(SKRectI.Inflate(BoundsOf(pixels, 0), 1, 1), whole);
        HasHardEdge = !SKRectI.Inflate(whole, -1, -1).Contains(BoundsOf(pixels, FaintAlpha));
    }

    public static SKSamplingOptions Smooth => new(SKFilterMode.Linear);

    public SKImage Image { get; private set; }

    public SKSizeI Size { get; }

    /// <summary>The pixels that show anything, and one more around them for the sampling to fade into.</summary>
    public SKRectI Inked { get; }

    /// <summary>Whether the picture reaches its border, which must then be smoothed like a shape's.</summary>
    public bool HasHardEdge { get; }

    /// <summary>Where <see cref="Inked"/> lies when the whole picture is stretched over a rectangle.</summary>
    public SKRect InkedIn(SKRect target)
    {
        var (x, y) = (target.Width / Size.Width, target.Height / Size.Height);
        return SKRect.Create(
            target.Left + (Inked.Left * x), target.Top + (Inked.Top * y), Inked.Width * x, Inked.Height * y);
    }

    /// <summary>Hands the pixels to the graphics card, so that they are not kept twice.</summary>
    public void MoveTo(GRContext graphics)
    {
        if (Image.ToTextureImage(graphics, mipmapped: false, budgeted: false) is { } texture)
        {
            Image.Dispose();
            Image = texture;
        }
    }

    /// <summary>Takes the same pixels from the graphics card, and lets go of its own.</summary>
    public void Adopt(SKImage texture)
    {
        Image.Dispose();
        Image = texture;
    }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }

    /// <summary>Encloses the pixels that are more opaque than a level.</summary>
    private static SKRectI BoundsOf(SKPixmap pixels, byte alpha)
    {
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var least = (uint)(alpha + 1) << 24;
        var bounds = SKRectI.Empty;
        for (int y = 0, width = pixels.Width, height = pixels.Height; y < height; y++)
        {
            var row = all.Slice(y * width, width);
            if (row.IndexOfAnyInRange(least, uint.MaxValue) is var left and >= 0)
            {
                var inked = new SKRectI(left, y, row.LastIndexOfAnyInRange(least, uint.MaxValue) + 1, y + 1);
                bounds = bounds.IsEmpty ? inked : SKRectI.Union(bounds, inked);
            }
        }

        return bounds;
    }
}
