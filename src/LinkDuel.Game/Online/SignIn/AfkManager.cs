using System.Globalization;

namespace LinkDuel.Game.Online.SignIn;

/// <summary>
/// Starts the game afresh when the player comes back to the menu after a while, when its data may be stale.
/// </summary>
public sealed class AfkManager(GameHost host) : Node
{
    private const int MostSecondsAway = 30;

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
            host.Settings.SetString(Constants.Settings.LastSeenDate, Now.DateTime.ToString(CultureInfo.CurrentCulture));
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
        if (!DateTime.TryParse(stored, CultureInfo.CurrentCulture, out var lastSeen))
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
