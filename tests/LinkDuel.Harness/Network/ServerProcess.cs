using System.Diagnostics;
using LinkDuel.Server.Hosting;

namespace LinkDuel.Harness.Network;

/// <summary>The server as a process of its own on a free loopback port. Disposing it kills it outright.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string ReadyLine = "Listening on ";
    private const int KeptLogLines = 1000;

    private readonly Queue<string> log = new();

    private ServerProcess(Process process, Uri address) => (Process, Address) = (process, address);

    public Process Process { get; }

    public Uri Address { get; }

    /// <summary>The latest lines of the server's log, as it has written them so far.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (log)
            {
                return [.. log];
            }
        }
    }

    /// <param name="options">More of the server's command line, such as its limits.</param>
    public static ProcessStartInfo Command(string dataDirectory, int port = 0, params string[] options)
    {
        string server = Path.Combine(AppContext.BaseDirectory, "LinkDuel.Server.dll");
        return new(
            "dotnet",
            [server, "--urls", ServerSettings.LoopbackUrl(port), "--data-dir", dataDirectory, .. options])
        {
            RedirectStandardOutput = true,
        };
    }

    /// <inheritdoc cref="Command"/>
    public static async Task<ServerProcess> StartAsync(string dataDirectory, params string[] options)
    {
        Process process = Process.Start(Command(dataDirectory, port: 0, options))!;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(ReadyLine, StringComparison.Ordinal))
            {
                // A log that nobody reads would fill the pipe and stall the server.
                var server = new ServerProcess(process, new Uri(line[ReadyLine.Length..]));
                _ = server.KeepLogAsync();
                return server;
            }
        }

        throw new InvalidOperationException("The server ended before it listened.");
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
    }

    private async Task KeepLogAsync()
    {
        while (await Process.StandardOutput.ReadLineAsync() is { } line)
        {
            lock (log)
            {
                log.Enqueue(line);
                if (log.Count > KeptLogLines)
                {
                    log.Dequeue();
                }
            }
        }
    }
}
