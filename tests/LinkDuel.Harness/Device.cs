using LinkDuel.Engine.Storage;
using LinkDuel.Game.Common;

namespace LinkDuel.Harness;

/// <summary>What outlives a run of the game on one player's machine. A new one has never seen the game.</summary>
public sealed class Device(string name)
{
    public string Name => name;

    public string Id { get; } = $"device-of-{name}";

    public SettingsStore Settings { get; } = new();

    public static Device AfterTutorial(string name)
    {
        var device = new Device(name);
        FinishTutorial(device.Settings, name);
        return device;
    }

    /// <summary>Stores what a player who has finished the tutorial and chosen a name has stored.</summary>
    public static void FinishTutorial(SettingsStore settings, string name)
    {
        settings.SetString(Constants.Settings.Onboarding, "false");
        settings.SetString(Constants.Settings.ExtraMoveOnboardingDone, "true");
        settings.SetInt(Constants.Settings.OnBoardingStage, StoredProgress.FinishedStage);
        settings.SetString(Constants.Settings.DisplayName, name);
    }
}
