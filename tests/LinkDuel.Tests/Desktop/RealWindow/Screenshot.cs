using System.Numerics;
using SkiaSharp;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>What a real window showed at one moment.</summary>
public sealed class Screenshot
{
    /// <summary>Summed over the channels; less is a shimmer, not another picture.</summary>
    private const int NoticeableDifference = 60;

    private readonly SKColor[] pixels;
    private readonly SKImageInfo info;
    private readonly Func<Vector2, SKPointI> pixelOf;

    /// <summary>Takes over the picture.</summary>
    internal Screenshot(SKBitmap picture, Func<Vector2, SKPointI> pixelOf)
    {
        using (picture)
        {
            pixels = picture.Pixels;
            info = picture.Info;
        }

        this.pixelOf = pixelOf;
    }

    public static bool LookAlike(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue)
        < NoticeableDifference;

    /// <summary>The colour at a point in layout units.</summary>
    public SKColor ColourAt(Vector2 point)
    {
        var pixel = pixelOf(point);
        return pixels[pixel.Y * info.Width + pixel.X];
    }

    /// <summary>The share of the pixels, from 0 to 1, that look different in the other picture.</summary>
    public float DifferenceFrom(Screenshot other) =>
        pixels.Zip(other.pixels).Count(pair => !LookAlike(pair.First, pair.Second)) / (float)pixels.Length;

    public void SavePng(string path)
    {
        using var picture = new SKBitmap(info) { Pixels = pixels };
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
