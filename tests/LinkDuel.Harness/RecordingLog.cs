/*
 * Stores each log entry in memory and remembers the first unexpected one at error level or above.
 * Logging such an error does not throw; it surfaces when ThrowOnUnexpectedError is next called.
 * Texts given to Expect are checked as an entry arrives, so they must be registered before the
 * error is logged.
 */
using Microsoft.Extensions.Logging;

namespace LinkDuel.Harness;

/// <summary>Keeps what a game logs, and objects to every error that the test did not expect.</summary>
public sealed class RecordingLog : ILogger
{
    private readonly List<(LogLevel Level, string Text)> entries = [];
    private readonly List<string> expected = [];
    private string? unexpected;

    public IEnumerable<string> Lines => entries.Select(static entry => entry.Text);

    public IEnumerable<string> Errors => At(LogLevel.Error);

    public IEnumerable<string> Warnings => At(LogLevel.Warning);

    /// <summary>Lets errors that contain this text pass from now on.</summary>
    public void Expect(string error) => expected.Add(error);

    public string Tail(int count = 15) => string.Join('\n', Lines.TakeLast(count));

    public void ThrowOnUnexpectedError(string owner)
    {
        if (unexpected is { } error)
        {
            // Cleared before the throw, so one error is reported once and the next unexpected one
            // can be remembered.
            unexpected = null;
            throw new HarnessException($"{owner} logged an error: {error}\nThe log ends:\n{Tail()}");
        }
    }

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        var text = exception is null ? formatter(state, null) : $"{formatter(state, exception)}\n{exception}";
        entries.Add((logLevel, text));
        if (logLevel >= LogLevel.Error && !expected.Exists(text.Contains))
        {
            // Keeps the first error until it is thrown; later ones are still among the entries.
            unexpected ??= text;
        }
    }

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    private IEnumerable<string> At(LogLevel level) =>
        entries.Where(entry => entry.Level == level).Select(static entry => entry.Text);
}
