using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>Draws a stage without a window, with the code that the window uses.</summary>
public static class Snapshot
{
    public static void SavePng(this Stage stage, string file, int width = 540, int height = 960)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        stage.Draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
    }
}
