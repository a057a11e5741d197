using LinkDuel.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Desktop.Profiles;

/// <summary>Writes a profile's log, one dated entry at a time, so that it is whole up to a crash.</summary>
internal sealed class FileLogger(BoundedFile file) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel is >= LogLevel.Information and not LogLevel.None;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            var entry = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel}: {formatter(state, exception)}";
            file.TryAppendLine(exception is null ? entry : entry + Environment.NewLine + exception);
        }
    }
}
