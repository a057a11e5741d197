using LinkDuel.Engine.Timing;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// One texture that holds the small rasters side by side, on shelves, so that they can be drawn together.
/// </summary>
/// <remarks>
/// The rasters are packed on the processor and the texture is replaced by a copy of the packed pixels, at most a few
/// times a second; a raster drawn before its copy has arrived is drawn by itself. The graphics never draw on the atlas:
/// with software OpenGL, a draw that reads a texture which has ever been drawn on waits for everything drawn before it,
/// which cost a millisecond or more in every frame.
/// </remarks>
internal sealed class Atlas(GRContext graphics) : IDisposable
{
    private const int Width = 1024;
    private const int Height = 2048;
    private const int LongestSide = 190;
    private const int ShelfStep = 16;

    /// <summary>Keeps a picture's edge from sampling its neighbour.</summary>
    private const int Gutter = 1;

    /// <summary>
    /// A full atlas starts afresh, but not so often that a screen too rich for it would do so for ever.
    /// </summary>
    private const int FramesBetweenResets = Clock.StepsPerSecond;

    /// <summary>A copy costs about a millisecond a megabyte, so new rasters wait a few frames to go together.</summary>
    private const int FramesBetweenCopies = 4;

    private readonly SKBitmap pixels = new(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
    private readonly Dictionary<Raster, (SKRect Place, int Copy)> places = [];

    /// <summary>For each height of shelf, where the next raster goes.</summary>
    private readonly Dictionary<int, SKPointI> shelves = [];
    private SKCanvas? packer;
    private SKImage? texture;
    private int usedHeight;
    private int framesSinceReset = FramesBetweenResets;
    private int framesSinceCopy = FramesBetweenCopies;

    /// <summary>The number of the copy being made, that the rasters packed since then will arrive in.</summary>
    private int copies = 1;
    private bool needsReset = true;
    private bool hasNew;

    /// <summary>How often a raster that belongs here was drawn by itself, as it had not arrived or found no room.</summary>
    public long Misses { get; private set; }

    /// <summary>Paints with the atlas as the graphics have it, in its own pixels.</summary>
    public SKShader? Shader { get; private set; }

    /// <summary>Whether a raster is small enough and soft-edged, which is what the atlas takes.</summary>
    public static bool Takes(Raster raster) =>
        raster is { HasHardEdge: false, Inked: { Width: <= LongestSide, Height: <= LongestSide } };

    public void BeginFrame()
    {
        framesSinceCopy++;
        if (++framesSinceReset > FramesBetweenResets && needsReset)
        {
            (needsReset, framesSinceReset, usedHeight, hasNew) = (false, 0, 0, false);
            places.Clear();
            shelves.Clear();
            packer ??= new SKCanvas(pixels);
            packer.Clear();
        }

        if (hasNew && framesSinceCopy >= FramesBetweenCopies)
        {
            Copy();
        }
    }

    /// <summary>
    /// Where the raster's inked part lies in the texture; null if it is not there yet, or does not fit or belong.
    /// </summary>
    public SKRect? PlaceOf(Raster raster)
    {
        if (places.TryGetValue(raster, out var placed))
        {
            if (placed.Copy < copies)
            {
                return placed.Place;
            }

            Misses++;
            return null;
        }

        // A raster that has gone to the graphics can only be read back by drawing on a texture.
        if (!Takes(raster) || raster.Image.IsTextureBacked)
        {
            return null;
        }

        Misses++;
        if (FindRoom(raster.Inked.Size) is not { } corner)
        {
            return null;
        }

        var place = SKRectI.Create(corner, raster.Inked.Size);
        packer!.DrawImage(raster.Image, raster.Inked, place, SKSamplingOptions.Default);
        places[raster] = (place, copies);
        hasNew = true;
        return null;
    }

    public void Dispose()
    {
        Shader?.Dispose();
        texture?.Dispose();
        packer?.Dispose();
        pixels.Dispose();
    }

    /// <summary>Hands the graphics the rows in use, before the frame draws anything, as a texture of their own.</summary>
    private void Copy()
    {
        packer!.Flush();
        using var rows = pixels.PeekPixels().ExtractSubset(new SKRectI(0, 0, Width, Math.Max(1, usedHeight)));
        using var image = SKImage.FromPixels(rows);
        if (image.ToTextureImage(graphics, mipmapped: false, budgeted: false) is not { } copied)
        {
            return;
        }

        Shader?.Dispose();
        texture?.Dispose();
        texture = copied;
        Shader = texture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Raster.Smooth);
        (copies, hasNew, framesSinceCopy) = (copies + 1, false, 0);
    }

    private SKPointI? FindRoom(SKSizeI size)
    {
        var height = (size.Height + Gutter + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelves.TryGetValue(height, out var corner) || corner.X + size.Width > Width)
        {
            if (usedHeight + height > Height)
            {
                needsReset = true;
                return null;
            }

            corner = new SKPointI(0, usedHeight);
            usedHeight += height;
        }

        shelves[height] = corner with { X = corner.X + size.Width + Gutter };
        return corner;
    }
}
