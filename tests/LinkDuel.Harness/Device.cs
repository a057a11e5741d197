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
        device.Settings.SetString(Constants.Settings.Onboarding, "false");
        device.Settings.SetString(Constants.Settings.ExtraMoveOnboardingDone, "true");
        device.Settings.SetInt(Constants.Settings.OnBoardingStage, StoredProgress.FinishedStage);
        device.Settings.SetString(Constants.Settings.DisplayName, name);
        return device;
    }
}
