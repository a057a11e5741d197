using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>An X display of a test's own, with a real mouse and keyboard, and no window manager.</summary>
public sealed class VirtualScreen : IDisposable
{
    /// <summary>Wide enough for two games side by side.</summary>
    private const int Width = 1280;
    private const int Height = 1080;

    /// <summary>Where the header of an X window dump gives the length of a row.</summary>
    private const int RowBytesOffset = 48;

    private readonly TempFolder folder = new();
    private readonly ChildProcess server;

    public VirtualScreen()
    {
        // Xvfb picks a free display, and names it once it is ready for clients.
        var arguments = $"-displayfd 1 -noreset -screen 0 {Width}x{Height}x24 -fbdir \"{folder.Path}\"";
        server = new ChildProcess(new ProcessStartInfo("Xvfb", arguments));
        RealTime.WaitUntil(() => server.Output.Length > 0, () => $"Xvfb to start. {server.Errors}");
        Display = ":" + server.Output.Trim();
    }

    public string Display { get; }

    /// <summary>Runs xdotool on this display and gives what it printed.</summary>
    public string Xdotool(string command)
    {
        using var tool = new ChildProcess(
            new ProcessStartInfo("xdotool", command) { Environment = { ["DISPLAY"] = Display } });
        tool.WaitForExit();
        return tool.Output.Trim();
    }

    /// <summary>Copies part of the screen out of the file in which Xvfb keeps it, an X window dump.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        var dump = File.ReadAllBytes(folder.PathOf("Xvfb_screen0"));
        var rowBytes = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(RowBytesOffset));
        var pixels = dump.AsSpan(dump.Length - rowBytes * Height);
        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var colours = new SKColor[area.Width * area.Height];
        for (var index = 0; index < colours.Length; index++)
        {
            var (y, x) = Math.DivRem(index, area.Width);
            var offset = (area.Top + y) * rowBytes + (area.Left + x) * sizeof(uint);
            colours[index] = new SKColor(BinaryPrimitives.ReadUInt32LittleEndian(pixels[offset..])).WithAlpha(255);
        }

        picture.Pixels = colours;
        return picture;
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }
}
