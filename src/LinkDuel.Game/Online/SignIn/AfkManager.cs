using System.Globalization;

namespace LinkDuel.Game.Online.SignIn;

/// <summary>
/// Starts the game afresh when the player comes back to the menu after a while, when its data may be stale.
/// </summary>
public sealed class AfkManager(GameHost host) : Node
{
    private const int MostSecondsAway = 30;

    /// <summary>A local time to the tick; the culture's reader reads it too, as it reads the culture's own form.</summary>
    private const string SavedForm = "yyyy-MM-ddTHH:mm:ss.fffffff";

    public Signal OnGameReload { get; } = new();

    private DateTimeOffset Now => host.Calendar.GetLocalNow();

    protected override void Awake()
    {
        // A date left by an earlier run says nothing about this one.
        host.Settings.DeleteKey(Constants.Settings.LastSeenDate);
        Stage.FocusChanged.Subscribe(this, hasFocus => OnPresenceChanged(hasFocus));
        Stage.PauseChanged.Subscribe(this, isPaused => OnPresenceChanged(!isPaused));
    }

    private void OnPresenceChanged(bool isBack)
    {
        if (!isBack)
        {
            // The culture's own form drops the fractions of a second, and 30.6 s away would read as 31.
            host.Settings.SetString(Constants.Settings.LastSeenDate, Now.DateTime.ToString(SavedForm, CultureInfo.InvariantCulture));
            return;
        }

        if (Stage.Clock.RealTime >= BackendAuth.StartUpSeconds && HasBeenAwayLong())
        {
            ReloadGame();
        }

        // The absence is over: the focus that follows a resume must not count it again.
        host.Settings.DeleteKey(Constants.Settings.LastSeenDate);
    }

    /// <summary>An absence whose length cannot be told counts as long.</summary>
    private bool HasBeenAwayLong()
    {
        var stored = host.Settings.GetString(Constants.Settings.LastSeenDate, "");
        if (!DateTime.TryParseExact(stored, SavedForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var lastSeen)
            && !DateTime.TryParse(stored, CultureInfo.CurrentCulture, out lastSeen))
        {
            return stored.Length > 0;
        }

        var seconds = Math.Round((Now.DateTime - lastSeen).TotalSeconds);
        Log.LogInformation("The player was away for {Seconds} s", seconds);
        return seconds > MostSecondsAway;
    }

    private void ReloadGame()
    {
        if (Stage.Scenes.Active?.Name == Constants.Scenes.MainMenu && !host.IsWindows)
        {
            Stage.Scenes.Load(Constants.Scenes.Preloader);
            OnGameReload.Raise();
        }
    }
}
