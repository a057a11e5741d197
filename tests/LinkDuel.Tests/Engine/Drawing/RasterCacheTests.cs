/*
 * Checks which rasters RasterCache drops once it exceeds its memory budget, and what it offers in
 * place of a dropped one. Exactly asks for a picture at a given size, and Frames ends frames,
 * which lets rasters age and the budget be applied. A test therefore has to end a frame before it
 * looks at what was disposed.
 */
using LinkDuel.Engine.Drawing;
using SkiaSharp;

namespace LinkDuel.Tests.Engine.Drawing;

public sealed class RasterCacheTests : IDisposable
{
    /// <summary>A budget of 400 KB: ten windowfuls of 100 × 100 pixels.</summary>
    private static readonly SKSizeI Window = new(100, 100);

    private readonly TempFolder folder = new();
    private readonly RasterCache cache = new(graphics: null) { Waits = true };

    public void Dispose()
    {
        cache.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ALargePictureDrawnForAMomentGoesBeforeSmallOnesThatAreDrawnNowAndThen()
    {
        var (badge, rays, glow) = (Open("badge"), Open("rays"), Open("glow"));
        var drawnNowAndThen = cache.Exactly(badge, 64); // 16 KB
        Frames(10);
        var big = cache.Exactly(rays, 300); // 360 KB
        Frames(1);
        cache.Exactly(glow, 200); // 160 KB, which takes the cache over its budget
        Frames(1);

        // The three add up to 536 KB. Dropping the badge would still leave 520 KB, while dropping
        // the rays leaves 176 KB.
        Assert.True(big!.IsDisposed);
        Assert.Same(drawnNowAndThen, cache.Exactly(badge, 64));
        Assert.False(drawnNowAndThen!.IsDisposed);
    }

    [Fact]
    public void ASmallPictureThatWasNotDrawnForLongGoesFirst()
    {
        var (badge, rays, glow) = (Open("badge"), Open("rays"), Open("glow"));
        var forgotten = cache.Exactly(badge, 64);
        Frames(30);
        var big = cache.Exactly(rays, 300);
        Frames(1);
        cache.Exactly(glow, 100); // 40 KB, which takes the cache over its budget by less than the badge
        Frames(1);

        // Without the badge, 360,000 and 40,000 bytes remain, which just fits the budget of
        // 400,000, so the big raster need not go.
        Assert.True(forgotten!.IsDisposed);
        Assert.False(big!.IsDisposed);
    }

    [Fact]
    public void APictureIsStoodInForByTheLastOfItsRastersThatIsStillKept()
    {
        var (rays, glow) = (Open("rays"), Open("glow"));
        cache.Exactly(rays, 300);
        Frames(1);
        var smaller = cache.Exactly(rays, 100);
        cache.Exactly(glow, 200);
        Frames(1);

        Assert.Same(smaller, cache.StandInFor(rays));
        // These two take 400 KB by themselves, so no raster of the rays fits beside them and the
        // sketch has to stand in.
        cache.Exactly(glow, 300);
        cache.Exactly(glow, 100);
        Frames(1);
        Assert.True(smaller!.IsDisposed);
        Assert.Same(rays.Sketch, cache.StandInFor(rays));
    }

    private Artwork Open(string name)
    {
        var file = folder.PathOf(name + ".svg");
        File.WriteAllText(file, """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="4"/></svg>""");
        var artwork = Artwork.Open(file, out var fault) ?? throw new InvalidOperationException(fault);
        artwork.Prepare();
        return artwork;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            cache.EndFrame(Window);
        }
    }
}
