using System.Numerics;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// Gathers small pictures that follow one another, whatever their tints, and draws them in one call while they come
/// from one page of the atlas. It is the number of calls, not of pictures, that makes a busy frame slow.
/// </summary>
internal sealed class SpriteBatch(GRContext graphics) : IDisposable
{
    private const int MostSprites = 96;
    private const int Corners = 4;

    private readonly Atlas atlas = new(graphics);
    private readonly SKPaint paint = new();
    private readonly Mesh gathered = new(MostSprites);

    // Skia takes only whole arrays, so there is a mesh for each count.
    private readonly Mesh?[] meshes = new Mesh[MostSprites + 1];
    private SKCanvas? canvas;
    private int count;

    /// <summary>The atlas's page that the sprites gathered come from.</summary>
    private int page;

    /// <inheritdoc cref="Atlas.Misses"/>
    public long Misses => atlas.Misses;

    public void BeginFrame(SKCanvas target)
    {
        canvas = target;
        atlas.BeginFrame();
    }

    /// <param name="place">Where the raster's inked part goes, before <paramref name="toPixels"/>.</param>
    /// <returns>False for a raster that must be drawn by itself.</returns>
    public bool TryAdd(Raster raster, SKRect place, Matrix3x2 toPixels, SKColor color)
    {
        if (atlas.PlaceOf(raster) is not { } placed)
        {
            return false;
        }

        var (onPage, part) = placed;
        if (onPage != page)
        {
            Flush();
            page = onPage;
        }

        for (var corner = 0; corner < Corners; corner++)
        {
            var index = (count * Corners) + corner;
            gathered.Points[index] = Vector2.Transform(CornerOf(place, corner), toPixels);
            gathered.Parts[index] = CornerOf(part, corner);
            gathered.Colors[index] = color;
        }

        if (++count == MostSprites)
        {
            Flush();
        }

        return true;
    }

    /// <summary>Draws what has been gathered. Call it before anything else is done to the canvas.</summary>
    public void Flush()
    {
        if (count == 0)
        {
            return;
        }

        var mesh = meshes[count] ??= new Mesh(count);
        Array.Copy(gathered.Points, mesh.Points, mesh.Points.Length);
        Array.Copy(gathered.Parts, mesh.Parts, mesh.Parts.Length);
        Array.Copy(gathered.Colors, mesh.Colors, mesh.Colors.Length);
        count = 0;

        using var vertices =
            SKVertices.CreateCopy(SKVertexMode.Triangles, mesh.Points, mesh.Parts, mesh.Colors, mesh.Indices);
        var before = canvas!.TotalMatrix;
        canvas.ResetMatrix();
        paint.Shader = atlas.ShaderOf(page);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
        canvas.SetMatrix(before);
    }

    public void Dispose()
    {
        paint.Dispose();
        atlas.Dispose();
    }

    private static Vector2 CornerOf(SKRect rect, int corner) =>
        new(corner % 2 == 0 ? rect.Left : rect.Right, corner < 2 ? rect.Top : rect.Bottom);

    private sealed class Mesh(int sprites)
    {
        private static readonly int[] TwoTriangles = [0, 1, 2, 2, 1, 3];

        public SKPoint[] Points { get; } = new SKPoint[sprites * Corners];

        public SKPoint[] Parts { get; } = new SKPoint[sprites * Corners];

        public SKColor[] Colors { get; } = new SKColor[sprites * Corners];

        public ushort[] Indices { get; } =
            [.. Enumerable.Range(0, sprites)
                .SelectMany(_ => TwoTriangles, (i, corner) => (ushort)((i * Corners) + corner))];
    }
}
