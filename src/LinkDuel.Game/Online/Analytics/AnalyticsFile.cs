/*
 * Implements four analytics interfaces with one class that writes each event as a line of JSON.
 * The event methods all end in Append, which adds the time and the user id last set. Without a
 * path there is no file, and events are dropped silently.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LinkDuel.Engine.Storage;

namespace LinkDuel.Game.Online.Analytics;

/// <summary>
/// Plays any one of the analytics services by appending its events, as JSON lines, to a bounded file.
/// </summary>
internal sealed class AnalyticsFile(string? path, TimeProvider calendar)
    : IAttributionService, ISocialEventsService, IAppAnalyticsService, IEngineAnalyticsService
{
    private const long MostBytes = 256 * 1024;

    private readonly BoundedFile? file = path is null ? null : new BoundedFile(path, MostBytes);
    private string? user;

    public bool IsInitialized { get; private set; }

    public void SetCustomerUserId(string userId) => user = userId;

    public void SetUserId(string userId) => user = userId;

    /// <summary>
    /// Completes before it returns. The flag is set first because the callback may read it, as
    /// EventsManager.ActivateApp does. onShown is not called, as nothing covers the game.
    /// </summary>
    public void Initialize(Action onComplete, Action<bool> onShown)
    {
        IsInitialized = true;
        onComplete();
    }

    public void CheckAndFixDependencies(Action<string> onStatus) => onStatus(IAppAnalyticsService.Available);

    public void ActivateApp() => Append("activate_app", null);

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Append(name, values);

    public void LogAppEvent(string name, IReadOnlyDictionary<string, string>? parameters) => Append(name, parameters);

    public void CustomEvent(string name, IReadOnlyDictionary<string, string>? parameters) => Append(name, parameters);

    /// <summary>
    /// A null parameter fails the pattern and passes null on; a pair becomes a list of one entry.
    /// </summary>
    public void LogEvent(string name, (string Name, string Value)? parameter) =>
        Append(name, parameter is var (key, value) ? [new(key, value)] : null);

    /// <summary>
    /// Missing parameters are written as an empty object, so each line has the same four keys. A
    /// repeated parameter name would throw in ToDictionary.
    /// </summary>
    private void Append(string name, IEnumerable<KeyValuePair<string, string>>? parameters) =>
        file?.TryAppendLine(new JsonObject
        {
            ["time"] = calendar.GetUtcNow(),
            ["user"] = user,
            ["event"] = name,
            ["parameters"] = JsonSerializer.SerializeToNode(parameters?.ToDictionary() ?? []),
        }.ToJsonString());
}
