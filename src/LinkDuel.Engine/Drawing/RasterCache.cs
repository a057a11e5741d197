using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// Keeps pictures rasterised at the sizes they are drawn in. Sizes come in steps of √2, so a picture that grows or
/// pulses is rasterised a few times, not once a frame.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const int SmallestStep = 9;
    private const int LargestStep = 22;
    private const long BudgetBytes = 64 << 20;

    private readonly Dictionary<(Artwork Artwork, int Width), (SKImage Image, long LastFrame)> rasters = [];
    private long bytes;
    private long frame;

    /// <summary>A raster whose longer side has at least about this many pixels.</summary>
    public SKImage AtLeast(Artwork artwork, float pixels)
    {
        var step = Math.Clamp((int)MathF.Ceiling((2 * MathF.Log2(pixels)) - 0.1f), SmallestStep, LargestStep);
        var scale = MathF.Pow(2, step / 2f) / MathF.Max(artwork.Size.X, artwork.Size.Y);
        return Exactly(artwork, artwork.Size.X * scale);
    }

    public SKImage Exactly(Artwork artwork, float pixelsWide)
    {
        var width = Math.Max(1, (int)MathF.Round(pixelsWide));
        if (!rasters.TryGetValue((artwork, width), out var raster))
        {
            var height = Math.Max(1, (int)MathF.Round(pixelsWide * artwork.Size.Y / artwork.Size.X));
            raster.Image = artwork.Rasterise(width, height);
            bytes += raster.Image.Info.BytesSize;
        }

        rasters[(artwork, width)] = (raster.Image, frame);
        return raster.Image;
    }

    /// <summary>Drops the rasters that were drawn longest ago while the cache is over its budget.</summary>
    public void EndFrame()
    {
        while (bytes > BudgetBytes && rasters.MinBy(static entry => entry.Value.LastFrame) is var (key, oldest)
            && oldest.LastFrame < frame)
        {
            bytes -= oldest.Image.Info.BytesSize;
            oldest.Image.Dispose();
            rasters.Remove(key);
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var (image, _) in rasters.Values)
        {
            image.Dispose();
        }

        rasters.Clear();
    }
}
