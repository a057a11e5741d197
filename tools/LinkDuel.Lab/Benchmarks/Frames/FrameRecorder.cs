using System.Diagnostics;
using LinkDuel.Desktop;
using LinkDuel.Desktop.Windowing;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Timing;
using LinkDuel.Harness;
using SDL;

namespace LinkDuel.Lab.Benchmarks.Frames;

/// <summary>
/// Shows every step of a game in the window, at the pace of the real program, and times the two together. What the
/// script thinks between steps is not counted; the server's share of a step is.
/// </summary>
internal sealed class FrameRecorder : IDisposable
{
    public const string Heading =
        "                         frames    p50    p99  worst  over 33  of which a scene's first  CPU a frame, all threads";

    /// <summary>Two frames of the display: a frame that takes longer is seen to stutter.</summary>
    private const double StutterMilliseconds = 33;

    private readonly StepPacer pacer = new(TimeSpan.FromSeconds(1) / Clock.StepsPerSecond);
    private readonly Stopwatch time = Stopwatch.StartNew();
    private readonly List<double> frames = [];
    private readonly List<double> firstFrames = [];
    private readonly List<string> stutters = [];
    private readonly FrameCost cost = new();
    private readonly TestGame game;
    private readonly GameWindow window;
    private TimeSpan stepBegan;
    private TimeSpan partBegan;
    private Node? scene;
    private bool isStarted;

    public FrameRecorder(TestGame game, GameWindow window)
    {
        (this.game, this.window) = (game, window);
        game.World.Stepping += AwaitStep;
        game.World.Stepped += Show;
    }

    public void Dispose() => cost.Dispose();

    /// <summary>
    /// Prints one line about the frames that pass while something is played, and one for each that stuttered.
    /// </summary>
    public void Measure(string what, Action play)
    {
        frames.Clear();
        firstFrames.Clear();
        stutters.Clear();
        partBegan = time.Elapsed;
        var cpu = Environment.CpuUsage.TotalTime;
        play();
        frames.AddRange(firstFrames);
        var cpuPerFrame = (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds / frames.Count;
        frames.Sort();
        Console.WriteLine(
            $"  {what,-22}{frames.Count,7}{frames[frames.Count / 2],7:F1}{frames[frames.Count * 99 / 100],7:F1}"
            + $"{frames[^1],7:F1}{frames.Count(static frame => frame > StutterMilliseconds),9}"
            + $"{firstFrames.Count(static frame => frame > StutterMilliseconds),26}{cpuPerFrame,26:F1}");
        foreach (var stutter in stutters)
        {
            Console.WriteLine($"    {stutter}");
        }
    }

    private void AwaitStep()
    {
        SDL3.SDL_PumpEvents();
        while (pacer.TakeDueSteps(time.Elapsed) == 0)
        {
            SDL3.SDL_DelayNS((ulong)pacer.UntilNextStep(time.Elapsed).TotalNanoseconds);
        }

        stepBegan = time.Elapsed;
        cost.Begin();
    }

    private void Show()
    {
        var stepped = (time.Elapsed - stepBegan).TotalMilliseconds;
        window.Present((canvas, size) => game.Stage.Draw(canvas, size.Width, size.Height, waitsForArt: scene is null));
        var isFirst = scene != game.Stage.Scenes.Current;
        scene = game.Stage.Scenes.Current;
        // The splash's first frame waits for its pictures, and is all that the player sees of the start.
        if (isStarted)
        {
            var frame = (time.Elapsed - stepBegan).TotalMilliseconds;
            (isFirst ? firstFrames : frames).Add(frame);
            if (frame > StutterMilliseconds)
            {
                stutters.Add($"{frame:F1} ms at {(stepBegan - partBegan).TotalSeconds:F1} s in {scene?.Name}: {cost.Describe(stepped, frame)}");
            }
        }

        isStarted = true;
    }
}
