using LinkDuel.Engine.Timing;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// One texture that holds the small rasters side by side, on shelves, so that they can be drawn together. A raster
/// is copied in at the start of the frame after the one that first asked for it: copying into the texture while the
/// frame reads it would split the frame's drawing and make the graphics wait for itself.
/// </summary>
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

    /// <summary>A screen that shows many new pictures at once copies them in over a few frames.</summary>
    private const int MostCopiesAFrame = 24;

    private readonly SKSurface? surface = SKSurface.Create(graphics, budgeted: false, new SKImageInfo(Width, Height));
    private readonly Dictionary<Raster, SKRect> places = [];

    /// <summary>For each height of shelf, where the next raster goes.</summary>
    private readonly Dictionary<int, SKPointI> shelves = [];

    /// <summary>The rasters that were asked for in the last frame and are not in yet.</summary>
    private readonly List<Raster> arrivals = [];
    private SKShader? shader;
    private int usedHeight;
    private int framesSinceReset = FramesBetweenResets;
    private bool needsReset = true;

    /// <summary>Paints with the atlas as it is now, in its own pixels.</summary>
    public SKShader Shader
    {
        get
        {
            if (shader is null)
            {
                using var image = surface!.Snapshot();
                shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Raster.Smooth);
            }

            return shader;
        }
    }

    public void BeginFrame()
    {
        if (++framesSinceReset > FramesBetweenResets && needsReset)
        {
            (needsReset, framesSinceReset, usedHeight) = (false, 0, 0);
            places.Clear();
            shelves.Clear();
            DropShader();
            surface?.Canvas.Clear();
        }

        CopyArrivals();
    }

    /// <summary>
    /// Where the raster's inked part lies; null if it is not in, which it will be from the next frame if it belongs.
    /// </summary>
    public SKRect? PlaceOf(Raster raster)
    {
        if (places.TryGetValue(raster, out var place))
        {
            return place;
        }

        var belongs = raster is { HasHardEdge: false, Inked: { Width: <= LongestSide, Height: <= LongestSide } };
        if (surface is not null && belongs && !arrivals.Contains(raster))
        {
            arrivals.Add(raster);
        }

        return null;
    }

    public void Dispose()
    {
        DropShader();
        surface?.Dispose();
    }

    /// <summary>Copies in the rasters that the last frame asked for, before anything reads the texture.</summary>
    private void CopyArrivals()
    {
        foreach (var raster in arrivals.Take(MostCopiesAFrame))
        {
            // A raster that was dropped since is not asked for again.
            if (raster.IsDisposed || places.ContainsKey(raster) || FindRoom(raster.Inked.Size) is not { } corner)
            {
                continue;
            }

            DropShader();
            var place = SKRectI.Create(corner, raster.Inked.Size);
            surface!.Canvas.DrawImage(raster.Image, raster.Inked, place, SKSamplingOptions.Default);
            places[raster] = place;
        }

        // Those left out are asked for again if they are still drawn.
        arrivals.Clear();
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

    /// <summary>While a shader holds the texture, drawing on it would copy all of it first.</summary>
    private void DropShader()
    {
        shader?.Dispose();
        shader = null;
    }
}
