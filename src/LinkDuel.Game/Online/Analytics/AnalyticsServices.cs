namespace LinkDuel.Game.Online.Analytics;

/// <summary>Tells where players came from.</summary>
public interface IAttributionService
{
    void SetCustomerUserId(string userId);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}

/// <summary>A social network's app events.</summary>
public interface ISocialEventsService
{
    bool IsInitialized { get; }

    /// <param name="onShown">Called with false when the service covers the game, and with true when it is gone.</param>
    void Initialize(Action onComplete, Action<bool> onShown);

    void ActivateApp();

    void LogAppEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
}

/// <summary>App analytics, whose events have one parameter at most.</summary>
public interface IAppAnalyticsService
{
    const string Available = "available";

    /// <param name="onStatus">Gets <see cref="Available"/>, or what is wrong.</param>
    void CheckAndFixDependencies(Action<string> onStatus);

    void SetUserId(string userId);

    void LogEvent(string name, (string Name, string Value)? parameter = null);
}

/// <summary>The engine's own analytics.</summary>
public interface IEngineAnalyticsService
{
    void CustomEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
}

/// <summary>The four services that events go to.</summary>
public sealed record AnalyticsServices(
    IAttributionService Attribution,
    ISocialEventsService Social,
    IAppAnalyticsService App,
    IEngineAnalyticsService Engine)
{
    /// <summary>Services that write to the profile's folder, if there is one. Nothing leaves the machine.</summary>
    public static AnalyticsServices OnFiles(string? folder, TimeProvider calendar)
    {
        return new(Sink("attribution"), Sink("social"), Sink("app"), Sink("engine"));

        AnalyticsFile Sink(string service) =>
            new(folder is null ? null : Path.Combine(folder, $"analytics-{service}.jsonl"), calendar);
    }
}
