using System.Numerics;
using LinkDuel.Engine.Timing;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// A few textures that hold the small rasters side by side, on shelves, so that they can be drawn together.
/// </summary>
/// <remarks>
/// The rasters are packed on the processor, in one bitmap cut into pages, and a page's texture is replaced by a copy of
/// its packed pixels, at most a few times a second; a raster drawn before its copy has arrived is drawn by itself. Only
/// a page that has taken new rasters is copied, as a copy costs about a millisecond a megabyte and a full atlas holds
/// eight. The graphics never draw on the atlas: with software OpenGL, a draw that reads a texture which has ever been
/// drawn on waits for everything drawn before it, which cost a millisecond or more in every frame.
/// </remarks>
internal sealed class Atlas(GRContext graphics) : IDisposable
{
    private const int Width = 1024;
    private const int Height = 2048;

    /// <summary>
    /// Not a power of two, nor is the height of any copy: software OpenGL compiles programs of their own for a texture
    /// whose side is one, and those were never rehearsed.
    /// </summary>
    private const int PageHeight = 496;
    private const int Pages = Height / PageHeight;
    private const int LongestSide = 190;
    private const int ShelfStep = 16;

    /// <summary>Keeps a picture's edge from sampling its neighbour.</summary>
    private const int Gutter = 1;

    /// <summary>
    /// A full atlas starts afresh, but not so often that a screen too rich for it would do so for ever.
    /// </summary>
    private const int FramesBetweenResets = Clock.StepsPerSecond;

    /// <summary>New rasters wait a few frames to go over together.</summary>
    private const int FramesBetweenCopies = 4;

    private readonly SKBitmap pixels = new(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
    private readonly Dictionary<Raster, (int Page, SKRect Place, int Copy)> places = [];
    private readonly Page[] pages = [.. Enumerable.Range(0, Pages).Select(static _ => new Page())];

    /// <summary>For each height of shelf, where the next raster goes.</summary>
    private readonly Dictionary<int, SKPointI> shelves = [];
    private SKCanvas? packer;
    private int usedHeight;
    private int framesSinceReset = FramesBetweenResets;
    private bool needsReset = true;

    /// <summary>How often a raster that belongs here was drawn by itself, as it had not arrived or found no room.</summary>
    public long Misses { get; private set; }

    /// <summary>Whether a raster is small enough and soft-edged, which is what the atlas takes.</summary>
    public static bool Takes(Raster raster) =>
        raster is { HasHardEdge: false, Inked: { Width: <= LongestSide, Height: <= LongestSide } };

    public void BeginFrame()
    {
        if (++framesSinceReset > FramesBetweenResets && needsReset)
        {
            (needsReset, framesSinceReset, usedHeight) = (false, 0, 0);
            places.Clear();
            shelves.Clear();
            foreach (var page in pages)
            {
                page.HasNew = false;
            }

            packer ??= new SKCanvas(pixels);
            packer.Clear();
        }

        // One page a frame, so that a frame hands over two megabytes at most.
        var isCopied = false;
        for (var index = 0; index < Pages; index++)
        {
            var page = pages[index];
            page.FramesSinceCopy++;
            if (!isCopied && page.HasNew && page.FramesSinceCopy >= FramesBetweenCopies)
            {
                isCopied = Copy(index);
            }
        }
    }

    /// <summary>Paints with a page as the graphics have it, in the page's own pixels.</summary>
    public SKShader? ShaderOf(int page) => pages[page].Shader;

    /// <summary>
    /// The page that holds the raster's inked part, and where in it; null if it is not there yet, or does not fit or
    /// belong.
    /// </summary>
    public (int Page, SKRect Place)? PlaceOf(Raster raster)
    {
        if (places.TryGetValue(raster, out var placed))
        {
            if (placed.Copy < pages[placed.Page].Copies)
            {
                return (placed.Page, placed.Place);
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
        var index = corner.Y / PageHeight;
        pages[index].HasNew = true;
        places[raster] = (index, SKRect.Create(corner.X, corner.Y % PageHeight, place.Width, place.Height), pages[index].Copies);
        return null;
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        packer?.Dispose();
        pixels.Dispose();
    }

    /// <summary>Hands the graphics a page's rows in use, before the frame draws anything, as a texture of their own.</summary>
    private bool Copy(int index)
    {
        var top = index * PageHeight;
        var rows = Math.Clamp(usedHeight - top, 1, PageHeight);
        rows += BitOperations.IsPow2(rows) ? 1 : 0;
        packer!.Flush();
        using var part = pixels.PeekPixels().ExtractSubset(new SKRectI(0, top, Width, top + rows));
        using var image = SKImage.FromPixels(part);
        if (image.ToTextureImage(graphics, mipmapped: false, budgeted: false) is not { } copied)
        {
            return false;
        }

        pages[index].Take(copied);
        return true;
    }

    private SKPointI? FindRoom(SKSizeI size)
    {
        var height = (size.Height + Gutter + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelves.TryGetValue(height, out var corner) || corner.X + size.Width > Width)
        {
            // A shelf keeps to one page.
            var top = (usedHeight % PageHeight) + height > PageHeight ? ((usedHeight / PageHeight) + 1) * PageHeight : usedHeight;
            if (top + height > Pages * PageHeight)
            {
                needsReset = true;
                return null;
            }

            corner = new SKPointI(0, top);
            usedHeight = top + height;
        }

        shelves[height] = corner with { X = corner.X + size.Width + Gutter };
        return corner;
    }

    /// <summary>A band of the atlas that goes to the graphics as a texture of its own.</summary>
    private sealed class Page : IDisposable
    {
        private SKImage? texture;

        public SKShader? Shader { get; private set; }

        /// <summary>The number of the copy being made, that the rasters packed since then will arrive in.</summary>
        public int Copies { get; private set; } = 1;

        public bool HasNew { get; set; }

        public int FramesSinceCopy { get; set; } = FramesBetweenCopies;

        public void Take(SKImage copied)
        {
            Dispose();
            texture = copied;
            Shader = texture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Raster.Smooth);
            (Copies, HasNew, FramesSinceCopy) = (Copies + 1, false, 0);
        }

        public void Dispose()
        {
            Shader?.Dispose();
            texture?.Dispose();
        }
    }
}
