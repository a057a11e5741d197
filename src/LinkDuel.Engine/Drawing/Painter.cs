using System.Numerics;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// What a node draws with: a canvas set to the node's place, and paints that carry its inherited tint.
/// </summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 256;

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> filters = [];
    private readonly SpriteBatch? batch;
    private readonly RasterCache rasters;
    private readonly ArtLibrary art;
    private SKCanvas? canvas;
    private Matrix3x2 matrix;
    private Color tint;
    private bool isPlaced;

    internal Painter(ArtLibrary art, GRContext? graphics)
    {
        (this.art, Graphics, rasters) = (art, graphics, new RasterCache(graphics));
        batch = graphics is null ? null : new SpriteBatch(graphics);
        paint.StrokeCap = SKStrokeCap.Round;
    }

    /// <summary>The canvas, with its origin in the node's middle. Unlike the scene's, its y runs down.</summary>
    /// <remarks>Pictures do not follow a transform made on it: they take their own.</remarks>
    public SKCanvas Canvas
    {
        get
        {
            batch?.Flush();
            if (!isPlaced)
            {
                isPlaced = true;
                canvas!.SetMatrix(ToSkia(CanvasToPixels));
            }

            return canvas!;
        }
    }

    /// <summary>Whether colours are drawn as their greys, until the enclosing <see cref="Scope"/> ends.</summary>
    public bool IsGrey { get; set; }

    internal GRContext? Graphics { get; }

    /// <summary>Whether this frame may trade a little sharpness for time.</summary>
    internal bool IsHurried => !rasters.Waits;

    /// <summary>How often a picture has been drawn from a stand-in, as its raster was not ready.</summary>
    internal long RasterMisses => rasters.Misses;

    /// <summary>How often a picture was drawn by itself, as the atlas did not have it yet.</summary>
    internal long AtlasMisses => batch?.Misses ?? 0;

    /// <summary>How the node is scaled and turned on its way to the pixels, wherever it is.</summary>
    internal Matrix3x2 Distortion => matrix with { Translation = default };

    internal float PixelsPerUnit =>
        MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    private Matrix3x2 CanvasToPixels => matrix with { M21 = -matrix.M21, M22 = -matrix.M22 };

    public static SKRect Centred(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    /// <summary>A point of the scene on the <see cref="Canvas"/>.</summary>
    public static SKPoint ToCanvas(Vector2 point) => new(point.X, -point.Y);

    /// <summary>The one reused paint, set to fill; good until the next is asked for.</summary>
    public SKPaint Fill(Color color) =>
        Prepare((color * tint).ToSkia(), null, IsGrey ? FilterFor(Color.White) : null);

    /// <inheritdoc cref="Fill(Color)"/>
    public SKPaint Fill(SKShader? shader, Color color) =>
        Prepare(Color.White.WithAlpha(color.A * tint.A).ToSkia(), shader, FilterFor(color * tint));

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    /// <summary>Stretches a picture over a rectangle of the canvas.</summary>
    public void DrawPicture(Picture picture, SKRect target, Color color) =>
        DrawPicture(picture, target, color, Matrix3x2.Identity);

    /// <param name="move">Takes the rectangle to its place on the canvas. It should not scale by much.</param>
    public void DrawPicture(Picture picture, SKRect target, Color color, Matrix3x2 move)
    {
        if (RasterOf(picture, MathF.Max(target.Width, target.Height)) is not { } raster)
        {
            return;
        }

        var toPixels = move * CanvasToPixels;
        if (IsGrey || batch?.TryAdd(raster, raster.InkedIn(target), toPixels, (color * tint).ToSkia()) != true)
        {
            DrawRaster(raster, target, color, toPixels);
        }
    }

    /// <summary>Draws a large picture that keeps its size, pixel for pixel, which is several times quicker.</summary>
    public void DrawSteadyPicture(Picture picture, SKRect target)
    {
        if (art.Find(picture) is not { } artwork)
        {
            return;
        }

        if (rasters.Exactly(artwork, target.Width * PixelsPerUnit)?.Image is { } image)
        {
            var middle = Vector2.Transform(new Vector2(target.MidX, -target.MidY), matrix);
            var corner = Vector2.Round(middle - (new Vector2(image.Width, image.Height) / 2));
            Canvas.ResetMatrix();
            canvas!.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, Fill(null, Color.White));
            isPlaced = false;
        }
        else if (rasters.StandInFor(artwork) is { } standIn)
        {
            DrawRaster(standIn, target);
        }
    }

    /// <summary>Fills a rectangle with copies of a picture, one of which lies on <paramref name="tile"/>.</summary>
    public void DrawTiles(Picture picture, SKRect tile, SKRect target)
    {
        if (RasterOf(picture, MathF.Max(tile.Width, tile.Height))?.Image is { } image)
        {
            var place = SKMatrix.CreateScaleTranslation(
                tile.Width / image.Width, tile.Height / image.Height, tile.Left, tile.Top);
            using var shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Raster.Smooth, place);
            Canvas.DrawRect(target, Fill(shader, Color.White));
        }
    }

    /// <summary>Undoes, when disposed, the clips and transforms made meanwhile.</summary>
    public Scope Save() => new(this, Canvas.Save(), IsGrey);

    public void Dispose()
    {
        ClearFilters();
        batch?.Dispose();
        rasters.Dispose();
        paint.Dispose();
    }

    internal void BeginFrame(SKCanvas target, bool waitsForArt)
    {
        (canvas, rasters.Waits) = (target, waitsForArt);
        batch?.BeginFrame(target);
        canvas.Clear(SKColors.Black);
        if (filters.Count > MostFilters)
        {
            ClearFilters();
        }
    }

    /// <summary>Sends what has been drawn so far to the graphics, which is when it makes the programs it needs.</summary>
    internal void Submit(GRContext? graphics)
    {
        batch?.Flush();
        graphics?.Flush(submit: false);
    }

    /// <summary>Clears the canvas for the frame again.</summary>
    internal void Clear()
    {
        Canvas.ResetMatrix();
        isPlaced = false;
        canvas!.Clear(SKColors.Black);
    }

    internal void MoveTo(Matrix3x2 toPixels, Color inherited) =>
        (matrix, tint, isPlaced) = (toPixels, inherited, false);

    internal void EndFrame()
    {
        Canvas.ResetMatrix();
        rasters.EndFrame(canvas!.DeviceClipBounds.Size);
    }

    internal void DrawRaster(Raster raster, SKRect target) => DrawRaster(raster, target, Color.White, CanvasToPixels);

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private void DrawRaster(Raster raster, SKRect target, Color color, Matrix3x2 toPixels)
    {
        batch?.Flush();
        canvas!.SetMatrix(ToSkia(toPixels));
        isPlaced = false;

        // Smoothing an edge that shows nothing would take five times the triangles.
        Fill(null, color).IsAntialias = raster.HasHardEdge;
        canvas.DrawImage(raster.Image, raster.Inked, raster.InkedIn(target), Raster.Smooth, paint);
        paint.IsAntialias = true;
    }

    private Raster? RasterOf(Picture picture, float side) =>
        art.Find(picture) is { } artwork && side > 0 ? rasters.AtLeast(artwork, side * PixelsPerUnit) : null;

    private SKPaint Prepare(SKColor color, SKShader? shader, SKColorFilter? filter)
    {
        (paint.Color, paint.Shader, paint.ColorFilter, paint.Style) = (color, shader, filter, SKPaintStyle.Fill);
        return paint;
    }

    private SKColorFilter? FilterFor(Color color)
    {
        var key = (Tint: color.WithAlpha(1).ToSkia(), IsGrey);
        if (key == (SKColors.White, false))
        {
            return null;
        }

        if (!filters.TryGetValue(key, out var filter))
        {
            filters[key] = filter = IsGrey
                ? SKColorFilter.CreateColorMatrix([.. Luma(color.R), .. Luma(color.G), .. Luma(color.B), 0, 0, 0, 1, 0])
                : SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate);
        }

        return filter;

        static float[] Luma(float gain) => [0.3f * gain, 0.59f * gain, 0.11f * gain, 0, 0];
    }

    private void ClearFilters()
    {
        foreach (var filter in filters.Values)
        {
            filter.Dispose();
        }

        filters.Clear();
    }

    /// <summary>The canvas and the greyness as they were at a <see cref="Save"/>.</summary>
    public readonly struct Scope(Painter painter, int saveCount, bool wasGrey) : IDisposable
    {
        public void Dispose()
        {
            painter.Canvas.RestoreToCount(saveCount);
            (painter.IsGrey, painter.isPlaced) = (wasGrey, false);
        }
    }
}
