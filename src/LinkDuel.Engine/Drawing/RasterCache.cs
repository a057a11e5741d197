using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// Keeps pictures rasterised at the sizes they are drawn in. Sizes come in steps of √2, so a picture that grows or
/// pulses is rasterised a few times, not once a frame.
/// </summary>
/// <param name="graphics">What the rasters are drawn with; null for the processor.</param>
internal sealed class RasterCache(GRContext? graphics) : IDisposable
{
    private const int SmallestStep = 9;
    private const int LargestStep = 22;

    /// <summary>The cache holds as many bytes as this many windowfuls.</summary>
    private const int BudgetInWindows = 10;

    private readonly Dictionary<(Artwork Artwork, int Width), Entry> entries = [];
    private readonly Dictionary<Artwork, Raster> lastDrawn = [];
    private long bytes;
    private long frame;

    /// <summary>
    /// Whether a missing raster is made on the spot. Otherwise it is made on another thread, and the picture is drawn
    /// meanwhile from a raster of another size, or not at all.
    /// </summary>
    public bool Waits { get; set; }

    /// <summary>A raster whose longer side has at least about this many pixels.</summary>
    public Raster? AtLeast(Artwork artwork, float pixels)
    {
        var step = Math.Clamp((int)MathF.Ceiling((2 * MathF.Log2(pixels)) - 0.1f), SmallestStep, LargestStep);
        var scale = MathF.Pow(2, step / 2f) / MathF.Max(artwork.Size.X, artwork.Size.Y);
        return Exactly(artwork, artwork.Size.X * scale) ?? StandInFor(artwork);
    }

    /// <returns>Null while the raster is being made.</returns>
    public Raster? Exactly(Artwork artwork, float pixelsWide)
    {
        var key = (artwork, Width: Math.Max(1, (int)MathF.Round(pixelsWide)));
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = Begin(artwork, key.Width, pixelsWide * artwork.Size.Y / artwork.Size.X);
            bytes += entry.Bytes;
        }

        entry.LastFrame = frame;
        return Waits || entry.IsMade ? lastDrawn[artwork] = entry.Take(graphics) : null;
    }

    public Raster? StandInFor(Artwork artwork) => lastDrawn.GetValueOrDefault(artwork) ?? artwork.Sketch;

    /// <summary>Drops the rasters that were drawn longest ago while the cache is over its budget.</summary>
    public void EndFrame(SKSizeI window)
    {
        var budget = new SKImageInfo(window.Width, window.Height).BytesSize64 * BudgetInWindows;
        while (bytes > budget && entries.MinBy(static entry => entry.Value.LastFrame) is var (key, oldest)
            && oldest.LastFrame < frame)
        {
            bytes -= oldest.Bytes;
            entries.Remove(key);
            lastDrawn.Remove(key.Artwork);
            oldest.Dispose();
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Dispose();
        }

        entries.Clear();
    }

    private Entry Begin(Artwork artwork, int width, float exactHeight)
    {
        var height = Math.Max(1, (int)MathF.Round(exactHeight));
        return new Entry(Waits ? Task.FromResult(Make()) : Task.Run(Make), new SKImageInfo(width, height).BytesSize);

        Raster Make() => new(artwork.Rasterise(width, height));
    }

    private sealed class Entry(Task<Raster> making, int bytes) : IDisposable
    {
        private Raster? taken;

        public bool IsMade => making.IsCompleted;

        public int Bytes => bytes;

        public long LastFrame { get; set; }

        public Raster Take(GRContext? graphics)
        {
            if (taken is null)
            {
                taken = making.Result;
                if (graphics is not null)
                {
                    taken.MoveTo(graphics);
                }
            }

            return taken;
        }

        /// <summary>A raster that was never taken is left to the collector, as it may still be in the making.</summary>
        public void Dispose() => taken?.Dispose();
    }
}
