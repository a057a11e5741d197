/*
 * Builds a popup with three rows, each pairing an icon and a title with a ToggleObject that stores
 * its state under its own key. The popup holds no state: a toggle reads its stored value when it
 * starts, and passes that value and every later change to the audio or vibration service.
 */
using static LinkDuel.Game.Common.Constants.Settings;

namespace LinkDuel.Game.Meta.Bar;

/// <summary>The switches for sound, music and haptics.</summary>
public sealed class SettingsPopup : Popup
{
    public SettingsPopup(GameServices services)
        : base("Settings", 236, 216)
    {
        var (settings, audio, vibration) = (services.Settings, services.Audio, services.Vibration);
        // The isOnAtFirst value counts only while nothing is stored under the key, so music begins
        // off and the other two on.
        ToggleObject sound = new(settings, ToggleSound, isOnAtFirst: true, isOn => audio.SoundOn = isOn);
        ToggleObject music = new(settings, ToggleMusic, isOnAtFirst: false, audio.SetMusic);
        ToggleObject haptics = new(settings, ToggleHaptics, isOnAtFirst: true, isOn => vibration.IsSettingsOn = isOn);
        // Closing needs no save step, because each switch stores its change at once.
        Cancelled = Hide;
        Body.Add(new Column(gap: 7)
        {
            Line("Sound", Icons.Sound, sound),
            Line("Music", Icons.Music, music),
            Line("Haptics", Icons.Haptics, haptics),
        }).Position = new Vector2(0, -14);
    }

    private static Well Line(string title, Picture icon, ToggleObject toggle)
    {
        toggle.Position = new Vector2(68, 0);
        return new Well(202, 42, 13)
        {
            new Image(icon, 28) { Position = new(-78, 0) },
            new Label(title, TextStyles.Heading) { Size = new(94, 0), Position = new(-10, 0), Align = TextAlign.Left },
            toggle,
        };
    }
}
