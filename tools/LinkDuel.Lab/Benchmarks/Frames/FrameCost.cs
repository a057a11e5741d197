using System.Runtime;
using System.Text;

namespace LinkDuel.Lab.Benchmarks.Frames;

/// <summary>
/// Where the time of one frame went, so that a stutter can be told apart: the step, the drawing, the collector, the
/// compiler, or the main thread waiting off the processor.
/// </summary>
internal sealed class FrameCost : IDisposable
{
    /// <summary>Holds, on Linux, how long the thread that opened it has run, in nanoseconds, before anything else.</summary>
    private readonly FileStream? schedule = File.Exists("/proc/thread-self/schedstat")
        ? new FileStream("/proc/thread-self/schedstat", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1)
        : null;

    private readonly byte[] read = new byte[64];
    private TimeSpan pauses;
    private TimeSpan ran;
    private long compiled;
    private int collections;

    /// <summary>Notes the counters as a frame's step begins.</summary>
    public void Begin()
    {
        (pauses, ran) = (GC.GetTotalPauseDuration(), Ran());
        (compiled, collections) = (JitInfo.GetCompiledMethodCount(), GC.CollectionCount(0));
    }

    /// <summary>What the frame spent, once it has been handed to the graphics.</summary>
    public string Describe(double stepMilliseconds, double frameMilliseconds)
    {
        var text = new StringBuilder(
            $"step {stepMilliseconds:F1}, drawing {frameMilliseconds - stepMilliseconds:F1}, "
            + $"collector {(GC.GetTotalPauseDuration() - pauses).TotalMilliseconds:F1} in "
            + $"{GC.CollectionCount(0) - collections} collections, {JitInfo.GetCompiledMethodCount() - compiled} methods compiled");
        if (schedule is not null)
        {
            text.Append($", off the processor {frameMilliseconds - (Ran() - ran).TotalMilliseconds:F1}");
        }

        return text.ToString();
    }

    public void Dispose() => schedule?.Dispose();

    private TimeSpan Ran()
    {
        if (schedule is null)
        {
            return TimeSpan.Zero;
        }

        schedule.Seek(0, SeekOrigin.Begin);
        var length = schedule.Read(read);
        var end = Array.IndexOf(read, (byte)' ', 0, length);
        return TimeSpan.FromTicks(long.Parse(Encoding.ASCII.GetString(read, 0, end < 0 ? length : end)) / 100);
    }
}
