using System.Numerics;
using LinkDuel.Engine.Scenes;
using SkiaSharp;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>The real program in its window, worked by real mouse and keys. Points are in layout units.</summary>
public sealed class RealGame
{
    /// <summary>Seconds between the parts of a gesture, about as fast as a hand.</summary>
    private const string Beat = "sleep 0.08";

    private readonly ChildProcess process;
    private readonly VirtualScreen screen;
    private readonly string logPath;
    private readonly int left;
    private string window = "";
    private SKSizeI size = new(540, 960);

    internal RealGame(ChildProcess process, VirtualScreen screen, string logPath, int left)
    {
        this.process = process;
        this.screen = screen;
        this.logPath = logPath;
        this.left = left;
        WaitUntil(FindWindow, "the window");
        screen.Xdotool($"windowmove {window} {left} 0");
        Resize(size.Width, size.Height);
    }

    public string Profile => Path.GetFileName(Path.GetDirectoryName(logPath))!;

    public string Log => File.Exists(logPath) ? File.ReadAllText(logPath) : "";

    /// <summary>Waits on real time; a game that ends or never gets there fails the test with its log.</summary>
    public void WaitUntil(Func<bool> condition, string awaited) => RealTime.WaitUntil(
        () =>
        {
            Assert.False(process.HasExited, $"The game ended before {awaited}.\n{process.Errors}\n{Log}");
            return condition();
        },
        () => $"{awaited}.\n{Log}");

    public void WaitForScene(string name, int times = 1) =>
        WaitUntil(() => Log.Split($"Showing the scene {name}.").Length > times, $"the scene {name}");

    public void Resize(int width, int height)
    {
        size = new SKSizeI(width, height);
        screen.Xdotool($"windowsize {window} {width} {height}");
    }

    public void Click(Vector2 point) => Drag(point);

    /// <summary>Presses at the first point, moves through the others and lets go at the last.</summary>
    public void Drag(params Vector2[] path)
    {
        Press(path[0]);
        foreach (var point in path.Skip(1))
        {
            MoveTo(point);
        }

        Release();
    }

    public void MoveTo(Vector2 point)
    {
        var pixel = PixelOf(point);
        screen.Xdotool($"mousemove {left + pixel.X} {pixel.Y} {Beat}");
    }

    public void Press(Vector2 point)
    {
        MoveTo(point);
        screen.Xdotool($"windowfocus {window} mousedown 1 {Beat}");
    }

    public void Release() => screen.Xdotool($"mouseup 1 {Beat}");

    public void Type(string text) => screen.Xdotool($"windowfocus {window} type \"{text}\"");

    /// <summary>Presses a key by its X name, such as "Return" or "F1".</summary>
    public void PressKey(string name) => screen.Xdotool($"windowfocus {window} key {name}");

    public Screenshot Screenshot() => new(screen.Capture(SKRectI.Create(new SKPointI(left, 0), size)), PixelOf);

    /// <summary>Presses the window's close button and gives the program's exit code.</summary>
    public int Close()
    {
        CloseRequest.Send(screen.Display, nint.Parse(window));
        return process.WaitForExit();
    }

    public void Kill() => process.Kill();

    /// <summary>The files that the running program has mapped into its memory: its libraries among them.</summary>
    public string[] MappedFiles() =>
    [
        .. File.ReadLines($"/proc/{process.Id}/maps")
            .Select(static line => line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
            .Where(static fields => fields is [.., ['/', ..]])
            .Select(static fields => fields[^1])
            .Distinct(),
    ];

    private bool FindWindow()
    {
        window = screen.Xdotool($"search --all --onlyvisible --pid {process.Id} --name \"^Link Duel$\"");
        return window.Length > 0;
    }

    private SKPointI PixelOf(Vector2 point)
    {
        var scale = Math.Min(size.Width / Screen.Width, size.Height / Screen.Height);
        return new SKPointI((int)(size.Width / 2f + point.X * scale), (int)(size.Height / 2f - point.Y * scale));
    }
}
