/*
 * Wraps a logger: Log forwards each entry and also queues it as a coloured line, oldest first, in
 * a concurrent queue that can be read while other threads write.
 */
using System.Collections.Concurrent;

namespace LinkDuel.Game.DevTools;

/// <summary>Passes the log on, and keeps its latest lines for the console.</summary>
public sealed class LogHistory(ILogger log) : ILogger
{
    private const int KeptLines = 200;

    private readonly ConcurrentQueue<PanelLine> lines = new();

    public IEnumerable<PanelLine> Lines => lines;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        log.Log(logLevel, eventId, state, exception, formatter);
        var color = logLevel switch
        {
            >= LogLevel.Error => Hue.Red.Light,
            LogLevel.Warning => Hue.Yellow.Main,
            _ => Color.White,
        };
        // An entry without an exception leaves a trailing space, which TrimEnd removes.
        lines.Enqueue(new PanelLine($"{formatter(state, exception)} {exception?.Message}".TrimEnd(), color));
        // Each call adds one line and takes out at most one, so the 201st line pushes out the
        // first.
        if (lines.Count > KeptLines)
        {
            lines.TryDequeue(out _);
        }
    }

    public bool IsEnabled(LogLevel logLevel) => log.IsEnabled(logLevel);

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => log.BeginScope(state);
}
