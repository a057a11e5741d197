using System.Globalization;
using System.Numerics;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace LinkDuel.Engine.Drawing;

/// <summary>One SVG file, parsed when it is first drawn.</summary>
internal sealed class Artwork
{
    private const float SketchPixels = 64;

    /// <summary>A large picture's sketch has a pixel for this many of its units.</summary>
    private const float UnitsPerSketchPixel = 6;

    private readonly Lazy<SKPicture?> drawing;

    private Artwork(string file, Vector2 size)
    {
        Size = size;

        // Only the recorded drawing is kept: the document that it came from is many times its size.
        drawing = new Lazy<SKPicture?>(() => SKSvg.CreateFromFile(file).Picture);
    }

    public Vector2 Size { get; }

    /// <summary>A small raster to draw until the right one is made; null before <see cref="Prepare"/>.</summary>
    public Raster? Sketch { get; private set; }

    /// <summary>
    /// Checks that the file is well-formed and reads its view box, which is far quicker than parsing it.
    /// </summary>
    public static Artwork? Open(string file, out string fault)
    {
        fault = "has no viewBox";
        try
        {
            using var reader = XmlReader.Create(file);
            reader.MoveToContent();
            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            reader.Skip();
            return box is [_, _, var width, var height] ? new Artwork(file, new(Number(width), Number(height))) : null;
        }
        catch (Exception exception) when (exception is XmlException or FormatException or IOException)
        {
            fault = exception.Message;
            return null;
        }
    }

    /// <summary>Parses the file and makes the sketch.</summary>
    public void Prepare()
    {
        var pixels = Vector2.Round(Size * MathF.Max(SketchPixels / MathF.Max(Size.X, Size.Y), 1 / UnitsPerSketchPixel));
        Sketch ??= new Raster(Rasterise(Math.Max(1, (int)pixels.X), Math.Max(1, (int)pixels.Y)));
    }

    public SKImage Rasterise(int width, int height)
    {
        // In the order of the graphics' own textures, which then take the pixels without reordering each of them.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (drawing.Value is { } picture)
        {
            surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
        }

        return surface.Snapshot();
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
