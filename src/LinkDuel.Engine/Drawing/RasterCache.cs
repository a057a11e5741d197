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

    /// <summary>
    /// Handing a raster to the graphics costs the main thread about a millisecond a megabyte, so a frame hands over no
    /// more than this. A larger raster goes over in bands, one a frame. Pictures are drawn from stand-ins meanwhile.
    /// </summary>
    private const int MostBytesTakenAFrame = 1 << 20;

    private readonly Dictionary<(Artwork Artwork, int Width), Entry> entries = [];
    private readonly Dictionary<Artwork, Raster> lastDrawn = [];

    /// <summary>The large rasters that this frame wanted and that are on their way to the graphics.</summary>
    private readonly List<Entry> landing = [];
    private long bytes;
    private long frame;
    private long takenThisFrame;

    /// <summary>
    /// Whether a missing raster is made on the spot. Otherwise it is made on another thread, and the picture is drawn
    /// meanwhile from a raster of another size, or not at all.
    /// </summary>
    public bool Waits { get; set; }

    /// <summary>
    /// How often a raster was asked for before it could be drawn: while it was being made, or before its turn to be
    /// handed to the graphics.
    /// </summary>
    public long Misses { get; private set; }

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
        if (!entry.IsTaken && !Waits)
        {
            if (!entry.IsMade)
            {
                Misses++;
                return null;
            }

            // What the atlas packs stays on the processor, and goes over with the atlas's own copies.
            if (entry.GoesOver(graphics))
            {
                var isLarge = entry.Bytes > MostBytesTakenAFrame;
                if (isLarge || (takenThisFrame > 0 && takenThisFrame + entry.Bytes > MostBytesTakenAFrame))
                {
                    if (isLarge && !landing.Contains(entry))
                    {
                        landing.Add(entry);
                    }

                    Misses++;
                    return null;
                }

                takenThisFrame += entry.Bytes;
            }
        }

        return lastDrawn[artwork] = entry.Take(graphics);
    }

    public Raster? StandInFor(Artwork artwork) => lastDrawn.GetValueOrDefault(artwork) ?? artwork.Sketch;

    /// <summary>
    /// While the cache is over its budget, drops the raster that has held the most bytes for the most frames unused:
    /// a large picture that was drawn big for a moment goes before many small ones that are drawn every few seconds.
    /// </summary>
    public void EndFrame(SKSizeI window)
    {
        // After the frame's own drawing, so that a band drawn into its texture does not split it.
        if (landing.Count > 0 && takenThisFrame < MostBytesTakenAFrame)
        {
            landing[0].Land(graphics!, MostBytesTakenAFrame - takenThisFrame);
        }

        landing.Clear();
        var budget = new SKImageInfo(window.Width, window.Height).BytesSize64 * BudgetInWindows;
        while (bytes > budget && LeastWorth() is var (key, oldest) && oldest is not null)
        {
            bytes -= oldest.Bytes;
            entries.Remove(key);
            if (lastDrawn.TryGetValue(key.Artwork, out var standIn) && oldest.Holds(standIn))
            {
                lastDrawn.Remove(key.Artwork);
            }

            oldest.Dispose();
        }

        frame++;
        takenThisFrame = 0;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Dispose();
        }

        entries.Clear();
    }

    /// <summary>The entry that costs the most to keep, of those not drawn in this frame; null if there is none.</summary>
    private KeyValuePair<(Artwork Artwork, int Width), Entry?> LeastWorth()
    {
        KeyValuePair<(Artwork, int), Entry?> worst = default;
        var most = 0.0;
        foreach (var (key, entry) in entries)
        {
            if (entry.LastFrame < frame && (double)(frame - entry.LastFrame) * entry.Bytes is var cost && cost > most)
            {
                (worst, most) = (new(key, entry), cost);
            }
        }

        return worst;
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

        /// <summary>The texture that a large raster is drawn into band by band, and how many of its rows are in.</summary>
        private SKSurface? landing;
        private int rowsLanded;

        public bool IsMade => making.IsCompleted;

        public bool IsTaken => taken is not null;

        public int Bytes => bytes;

        public long LastFrame { get; set; }

        public Raster Take(GRContext? graphics)
        {
            if (taken is null)
            {
                landing?.Dispose();
                landing = null;
                taken = making.Result;
                if (GoesOver(graphics))
                {
                    taken.MoveTo(graphics!);
                }
            }

            return taken;
        }

        public bool Holds(Raster raster) => taken == raster;

        /// <summary>Whether taking the raster hands its pixels to the graphics.</summary>
        public bool GoesOver(GRContext? graphics) => graphics is not null && !Atlas.Takes(making.Result);

        /// <summary>Hands over the next band of rows that holds about so many bytes; the last band takes the raster.</summary>
        public void Land(GRContext graphics, long bandBytes)
        {
            var raster = making.Result;
            var (width, height) = (raster.Size.Width, raster.Size.Height);
            landing ??= SKSurface.Create(graphics, budgeted: false, raster.Image.Info);
            if (landing is null)
            {
                Take(graphics);
                return;
            }

            var rows = (int)Math.Clamp(bandBytes / raster.Image.Info.RowBytes, 1, height - rowsLanded);
            var band = SKRectI.Create(0, rowsLanded, width, rows);
            using (var part = raster.Image.Subset(band))
            using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
            {
                landing.Canvas.DrawImage(part, band.Left, band.Top, SKSamplingOptions.Default, copy);
            }

            rowsLanded += rows;
            if (rowsLanded == height)
            {
                raster.Adopt(landing.Snapshot());
                landing.Dispose();
                (landing, taken) = (null, raster);
            }
        }

        /// <summary>A raster that was never taken is left to the collector, as it may still be in the making.</summary>
        public void Dispose()
        {
            landing?.Dispose();
            taken?.Dispose();
        }
    }
}
