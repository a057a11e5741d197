using LinkDuel.Engine.Storage;

namespace LinkDuel.Game.Meta.Bar;

/// <summary>
/// One switch of the settings, whose state is stored on the device and applied on every visit of the menu.
/// </summary>
public sealed class ToggleObject(SettingsStore settings, string key, bool isOnAtFirst, Action<bool> apply) : Node
{
    public Switch Switch { get; } = new() { Name = key };

    public void SetToggle(bool isOn)
    {
        Switch.IsOn = isOn;
        apply(isOn);
        settings.SetInt(key, isOn ? 1 : 0);
    }

    /// <summary>Only says so in the log: the switch stays, as a gamepad rumbles on any platform.</summary>
    public void DisableHapticsForNonIOS(Platform platform)
    {
        if (platform != Platform.Ios)
        {
            Log.LogInformation("This is not an IOS device");
        }
    }

    protected override void Start()
    {
        Add(Switch).Changed = SetToggle;
        SetToggle(settings.GetInt(key, isOnAtFirst ? 1 : 0) == 1);
    }
}
