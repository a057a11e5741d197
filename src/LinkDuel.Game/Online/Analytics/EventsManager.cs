/*
 * Gives game happenings their event names and passes them to the analytics services. Most events
 * go to app and engine analytics only, through LogDesignEvent when they have no parameter and
 * LogParam when they have one. The count of matches played and LogEvent reach all four services.
 * Awake gets the social service going, and Start hands the user id to attribution.
 */
using System.Globalization;

namespace LinkDuel.Game.Online.Analytics;

/// <summary>The one sender of analytics events: it knows their names and which services each goes to.</summary>
/// <param name="userId">Must not be the device identifier, which signs the player in.</param>
public sealed class EventsManager(AnalyticsServices services, string userId) : Node
{
    public void LogDesignEvent(string name)
    {
        services.App.LogEvent(name);
        services.Engine.CustomEvent(name);
    }

    public void LogOnboardingStartEvent() => LogDesignEvent("onboarding_start");

    public void LogOnboardingEndEvent() => LogDesignEvent("onboarding_finish");

    /// <summary>
    /// The type forms both names: an item "X" of type "perk" is sent as perk_unlock with perk_name
    /// = X.
    /// </summary>
    public void LogItemUnlockedEvent(string itemName, string type) =>
        LogParam($"{type}_unlock", $"{type}_name", itemName);

    public void LogMixerUnlockEvent(string mixerName) => LogItemUnlockedEvent(mixerName, "mixer");

    public void LogBoosterUnlockEvent(string boosterName) => LogItemUnlockedEvent(boosterName, "booster");

    public void LogPerkUnlockEvent(string perkName) => LogItemUnlockedEvent(perkName, "perk");

    public void LogAbilityUnlockEvent(string abilityName) => LogItemUnlockedEvent(abilityName, "ability");

    public void LogMixerFinishedEvent(string mixerName) => LogDesignEvent($"mixerFinish_{mixerName}");

    /// <summary>
    /// The count is part of the name, so 10 gives played10Games, and only attribution also gets it
    /// as a parameter. The invariant culture keeps the name the same on every machine.
    /// </summary>
    public void LogXMatchesPlayedEvent(int count)
    {
        var games = count.ToString(CultureInfo.InvariantCulture);
        var name = $"played{games}Games";
        services.Attribution.SendEvent(name, One("games", games));
        services.Social.LogAppEvent(name);
        LogDesignEvent(name);
    }

    public void Log10MatchesFinishEvent() => LogXMatchesPlayedEvent(10);

    public void LogMatchStartParam(string param, string value) => LogParam("startMatch", param, value);

    /// <summary>
    /// LogMatchFinishEvent calls this for each parameter, so one match sends 13 finishMatch events:
    /// 5 from its entry and 8 from its result.
    /// </summary>
    public void LogMatchFinishParam(string param, string value) => LogParam("finishMatch", param, value);

    /// <summary>Sends one event for each parameter, as app analytics takes no more.</summary>
    public void LogMatchStartEvent(MatchEntry entry) =>
        Array.ForEach(entry.Parameters, parameter => LogMatchStartParam(parameter.Name, parameter.Value));

    /// <inheritdoc cref="LogMatchStartEvent"/>
    public void LogMatchFinishEvent(MatchReport report) =>
        Array.ForEach(report.Parameters, parameter => LogMatchFinishParam(parameter.Name, parameter.Value));

    /// <summary>Tries out all four services.</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> eventValues)
    {
        // Social and engine analytics get this fixed pair and app analytics the bare name; the
        // caller's values go to attribution alone.
        var probe = One("test1", "test2");
        services.Attribution.SendEvent(name, eventValues);
        services.Social.LogAppEvent(name, probe);
        services.App.LogEvent(name);
        services.Engine.CustomEvent(name, probe);
    }

    protected override void Awake()
    {
        if (services.Social.IsInitialized)
        {
            ActivateApp();
        }
        else
        {
            // The clock stops while the service covers the game and runs at normal speed again
            // when it is gone.
            services.Social.Initialize(ActivateApp, isShown => Stage.Clock.TimeScale = isShown ? 1 : 0);
        }
    }

    protected override void Start() => services.Attribution.SetCustomerUserId(userId);

    private static Dictionary<string, string> One(string param, string value) => new() { [param] = value };

    private void ActivateApp()
    {
        // Reached directly from Awake or as the completion callback. Completion alone does not
        // prove success, so the flag is read again.
        if (services.Social.IsInitialized)
        {
            services.Social.ActivateApp();
        }
        else
        {
            Log.LogWarning("The social app-events service failed to initialise");
        }
    }

    private void LogParam(string name, string param, string value)
    {
        services.App.LogEvent(name, (param, value));
        services.Engine.CustomEvent(name, One(param, value));
    }
}
