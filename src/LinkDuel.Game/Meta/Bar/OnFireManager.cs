/*
 * Drives the on-fire bar from the player's statistics and the time left in the inventory. Start
 * subscribes to both sources, and either event leads to StartOnFireTimerUI, which chooses between
 * a countdown, a fixed text and the streak tiles. While the countdown runs, Update takes each
 * frame's time off the inventory and redraws only when the whole second changes. The remaining
 * time lives in the inventory; this node holds only the running flag and the second last shown.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Bar;

/// <summary>
/// Keeps the on-fire bar true, and counts the fire's time down. It is no part of the bar, so that the time also runs
/// on the screens that hide it.
/// </summary>
public sealed class OnFireManager(BackendPlayerStats stats, Inventory inventory, OnFireBar bar) : Node, IUpdatable
{
    private bool onFireTimerIsRunning;
    private int shownSeconds;

    /// <summary>A time in its whole units, without those that are 0: "1H 5S ".</summary>
    public static string FormatTime(float seconds)
    {
        // The cast drops fractions, so 90061.8 becomes 90061 seconds and gives "1D 1H 1M 1S ".
        // Each unit brings its own trailing space, and anything under one second gives an empty
        // string.
        var time = TimeSpan.FromSeconds((int)seconds);
        (int Count, char Unit)[] parts =
            [(time.Days, 'D'), (time.Hours, 'H'), (time.Minutes, 'M'), (time.Seconds, 'S')];
        return string.Concat(
            parts.Where(static part => part.Count > 0).Select(static part => $"{part.Count}{part.Unit} "));
    }

    public void ShowOnFireBar() => bar.Active = true;

    public void HideOnFireBar() => bar.Active = false;

    public void ShowOnFireHint()
    {
        var winsToGo = BackendPlayerStats.OnFireStreak - stats.WinStreak;
        var state = stats.IsOnFire
            ? "You are OnFire!"
            : $"Win {winsToGo} more {(winsToGo == 1 ? "time" : "times")} to get OnFire!";
        bar.ShowHint($"{state}\n\n OnFire earns you {BackendPlayerStats.OnFireMultiplier}X trophies and coins!");
    }

    public void Update()
    {
        if (!onFireTimerIsRunning)
        {
            return;
        }

        // Tested before the subtraction, so the frame that uses up the time still draws, and the
        // next one stops the countdown and returns the bar to its tiles.
        if (inventory.OnFireRemainingSeconds <= 0)
        {
            onFireTimerIsRunning = false;
            bar.ShowStreak(stats.WinStreak);
            return;
        }

        inventory.ReduceTimerBy(Stage.Clock.DeltaTime);
        // Compares whole seconds, so the text is rebuilt about once a second and not on every
        // frame.
        if (shownSeconds != (int)inventory.OnFireRemainingSeconds)
        {
            UpdateOnFireTimerUI();
        }
    }

    protected override void Start()
    {
        bar.Clicked = ShowOnFireHint;
        inventory.OnOnFireSetup.Subscribe(this, StartOnFireTimerUI);
        stats.StatsUpdated.Subscribe(this, StartOnFireTimerUI);
        // A fire that is already set when this node starts is shown now, without waiting for the
        // next event.
        if (inventory.OnFireIsSet)
        {
            StartOnFireTimerUI();
        }
    }

    private void StartOnFireTimerUI()
    {
        Log.LogDebug("Is On fire: {IsOnFire}", stats.IsOnFire);
        Log.LogDebug("WinStreak: {WinStreak}", stats.WinStreak);
        // Both conditions are needed. On fire with no seconds left falls to the second branch,
        // which shows fixed words and starts no countdown.
        onFireTimerIsRunning = stats.IsOnFire && inventory.OnFireRemainingSeconds > 0;
        if (onFireTimerIsRunning)
        {
            // Only the countdown branch brings back a hidden bar; the other two change its content
            // and leave its visibility alone.
            ShowOnFireBar();
            UpdateOnFireTimerUI();
        }
        else if (stats.IsOnFire)
        {
            bar.ShowFire("ON FIRE!");
        }
        else
        {
            bar.ShowStreak(stats.WinStreak);
        }
    }

    private void UpdateOnFireTimerUI()
    {
        shownSeconds = (int)inventory.OnFireRemainingSeconds;
        bar.ShowFire(FormatTime(shownSeconds));
    }
}
