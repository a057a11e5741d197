using LinkDuel.Game.Online.SignIn;

namespace LinkDuel.Game.Online.Analytics;

/// <summary>How far the start-up of app analytics has come.</summary>
public enum AppAnalyticsInitializationStatus
{
    NotInitialized,
    Initialized,
    Error,
}

/// <summary>Starts app analytics, which Windows does without. Events are handed to it however this ends.</summary>
public sealed class AppAnalyticsInitializer(IAppAnalyticsService service, GameHost host) : Node
{
    /// <summary>Raised with whether the start-up succeeded.</summary>
    public Signal<bool> AppAnalyticsInitializationFinished { get; } = new();

    public AppAnalyticsInitializationStatus Status { get; private set; }

    public bool AppAnalyticsIsReady => Status == AppAnalyticsInitializationStatus.Initialized;

    public void Init()
    {
        if (!AppAnalyticsIsReady)
        {
            service.CheckAndFixDependencies(Finish);
        }
    }

    public void ForceSetInitialized() => Status = AppAnalyticsInitializationStatus.Initialized;

    protected override void Start()
    {
        if (!host.IsWindows)
        {
            Init();
        }
    }

    private void Finish(string dependencyStatus)
    {
        if (dependencyStatus != IAppAnalyticsService.Available)
        {
            Status = AppAnalyticsInitializationStatus.Error;
            Log.LogError("App analytics cannot start: its dependencies are {Status}", dependencyStatus);
            return;
        }

        ForceSetInitialized();
        service.SetUserId(host.DevicePseudonym);
        AppAnalyticsInitializationFinished.Raise(true);
        Log.LogInformation("App analytics is ready");
    }
}
