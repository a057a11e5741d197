using System.Collections.Concurrent;
using System.Diagnostics;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>A process that a test started: what it printed is kept, and it never outlives the test.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = [];
    private readonly ConcurrentQueue<string> errors = [];

    public ChildProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string Output => string.Join('\n', output);

    public string Errors => string.Join('\n', errors);

    /// <summary>Waits for the process to end by itself, and gives its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(RealTime.Patience), $"{process.StartInfo.FileName} did not end. {Errors}");

        // Only the wait without a limit also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Ends the process without warning, as a crash would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }
}
