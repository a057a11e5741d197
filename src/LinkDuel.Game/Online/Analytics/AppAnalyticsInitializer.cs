/*
 * Checks the dependencies of app analytics on start, except on Windows, and takes the answer in
 * Finish. An explicit Init works on any platform, and it can be repeated after an error because
 * only the initialized state blocks it.
 */
using LinkDuel.Game.Online.SignIn;

namespace LinkDuel.Game.Online.Analytics;

/// <summary>Starts app analytics, which Windows does without. Events are handed to it however this ends.</summary>
public sealed class AppAnalyticsInitializer(IAppAnalyticsService service, GameHost host) : AppAnalyticsInitializerConfig
{
    public override void Init()
    {
        if (!AppAnalyticsIsReady)
        {
            service.CheckAndFixDependencies(Finish);
        }
    }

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

        // Set before base.Init, which marks the service as ready and raises the signal, so
        // listeners find the user already known.
        service.SetUserId(host.DevicePseudonym);
        base.Init();
        Log.LogInformation("App analytics is ready");
    }
}
