namespace LinkDuel.Game.Online.Analytics;

/// <summary>How far the start-up of app analytics has come.</summary>
public enum AppAnalyticsInitializationStatus
{
    NotInitialized,
    Initialized,
    Error,
}

/// <summary>Tells whether app analytics has started. By itself it has nothing to wait for.</summary>
public class AppAnalyticsInitializerConfig : Node
{
    /// <summary>Raised with whether the start-up succeeded.</summary>
    public Signal<bool> AppAnalyticsInitializationFinished { get; } = new();

    public AppAnalyticsInitializationStatus Status { get; protected set; }

    public bool AppAnalyticsIsReady => Status == AppAnalyticsInitializationStatus.Initialized;

    /// <summary>Lasts until the start-up has ended, well or badly.</summary>
    public Wait FetchStatusMonitor() => Wait.Until(() => Status != AppAnalyticsInitializationStatus.NotInitialized);

    public virtual void Init()
    {
        ForceSetInitialized();
        AppAnalyticsInitializationFinished.Raise(true);
    }

    public void ForceSetInitialized() => Status = AppAnalyticsInitializationStatus.Initialized;
}
