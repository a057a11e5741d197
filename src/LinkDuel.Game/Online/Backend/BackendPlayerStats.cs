using LinkDuel.Game.Match;

namespace LinkDuel.Game.Online.Backend;

/// <summary>
/// Mirrors the player's trophies, coins, streak and league. It is refetched on every visit of the menu, and it is the
/// one place where a result changes them on the backend.
/// </summary>
public sealed class BackendPlayerStats(GameServices services) : Node
{
    public const int OnFireMultiplier = 2;

    /// <summary>The wins in a row that put a player on fire.</summary>
    public const int OnFireStreak = 3;

    private const int TestTrophies = 100;

    /// <summary>Raised after every change.</summary>
    public Signal StatsUpdated { get; } = new();

    public int Trophies { get; private set; }

    public int Coins { get; private set; }

    public int TotalWins { get; private set; }

    public int TotalLoses { get; private set; }

    public int TotalDraws { get; private set; }

    public int WinStreak { get; private set; }

    /// <summary>The league's id; empty until the backend has named it.</summary>
    public string CurrentPlayerLeague { get; private set; } = "";

    public bool IsOnFire { get; private set; }

    /// <summary>Whether a streak update, or the statistics that follow it, are still awaited.</summary>
    public bool IsUpdatingOnFire { get; private set; }

    /// <summary>Whether the statistics have arrived at least once.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The change last sent, after the league's floor. The league's celebration takes it back to 0.</summary>
    public int LastTrophiesChange { get; set; }

    /// <summary>
    /// Whether the rewards that the last change passed have been asked for. Each change asks once, however often the
    /// menu is visited before the next one: a reward granted again would only add a use.
    /// </summary>
    public bool LastChangeRewarded { get; set; }

    private BackendCloud Cloud => services.Cloud;

    private bool IsInTutorialMatch => Stage.Nodes.Single<GameManager>() is { IsOnboardingAny: true };

    /// <summary>What the player's league takes to enter; 0 while the leagues are unknown.</summary>
    private int TrophyFloor =>
        services.TitleData.BackendLeaguesList.LastOrDefault(row => row.TrophiesNeeded <= Trophies)?.TrophiesNeeded ?? 0;

    public void Refresh()
    {
        GetPlayerStatistics();
        GetPlayerLeague();
    }

    /// <summary>Fetches the statistics and the coins.</summary>
    public void GetPlayerStatistics(Action? done = null, Action? failed = null)
    {
        Cloud.GetPlayerStatistics(stats => Adopt(stats, done), failed);
        GetCoinsFromBackend();
    }

    public void GetCoinsFromBackend() => Cloud.GetCoins(coins =>
    {
        Log.LogInformation("The player has {Coins} coins", coins);
        SetLocalCoins(coins);
    });

    public void GetPlayerLeague() => Cloud.GetPlayerCurrentLeague(league => CurrentPlayerLeague = league);

    /// <summary>Unless it is forced, a loss never takes the player below the floor of their league.</summary>
    public void ChangeTrophies(int change, bool force = false)
    {
        if (IsInTutorialMatch || !Cloud.IsSignedIn || change == 0)
        {
            return;
        }

        if (change < 0 && !force)
        {
            change = Math.Max(change, TrophyFloor - Trophies);
        }

        LastTrophiesChange = change;
        Cloud.ChangeTrophies(change, () =>
        {
            Log.LogInformation("Changed player trophies by {Change}", change);
            Trophies += change;
            LastChangeRewarded = false;
            StatsUpdated.Raise();
        });
    }

    public void AddTrophiesTest() => ChangeTrophies(TestTrophies);

    public void AddCoins(int amount) => Cloud.AddCoins(amount, () =>
    {
        Log.LogInformation("Added {Amount} of QV(Coins) to current player", amount);
        Coins += amount;
        StatsUpdated.Raise();
    });

    /// <summary>Takes a balance that the backend has reported.</summary>
    public void SetLocalCoins(int amount)
    {
        Coins = Math.Max(amount, 0);
        StatsUpdated.Raise();
    }

    /// <summary>Counts a finished match. <see cref="IsUpdatingOnFire"/> clears however the requests end.</summary>
    public void UpdateWinStreak(bool isWin, bool isDraw)
    {
        if (Cloud.IsSignedIn)
        {
            IsUpdatingOnFire = true;
            CountLocally(isWin, isDraw);
            Cloud.UpdatePlayerWinStreak(isWin, isDraw, AdoptStreak, EndStreakUpdate);
        }
    }

    protected override void Awake() => Stage.Scenes.Loaded.Subscribe(this, scene =>
    {
        if (scene.Name == Constants.Scenes.MainMenu)
        {
            Refresh();
        }
    });

    private void Adopt(StatisticsResult stats, Action? done)
    {
        Trophies = stats.Trophies ?? Trophies;
        TotalWins = stats.TotalWins ?? TotalWins;
        TotalLoses = stats.TotalLoses ?? TotalLoses;
        TotalDraws = stats.TotalDraws ?? TotalDraws;
        WinStreak = stats.WinStreak ?? WinStreak;
        Log.LogInformation("GOT PLAYER STATS AND WIN STREAK IS {Streak}", WinStreak);
        IsOnFire |= WinStreak >= OnFireStreak;
        IsReady = true;
        done?.Invoke();
        StatsUpdated.Raise();
    }

    private void CountLocally(bool isWin, bool isDraw)
    {
        if (isDraw)
        {
            TotalDraws++;
        }
        else if (isWin)
        {
            WinStreak++;
            TotalWins++;
        }
        else
        {
            WinStreak = 0;
            TotalLoses++;
        }
    }

    private void AdoptStreak(WinStreakResult streak)
    {
        (WinStreak, IsOnFire) = streak;
        if (IsOnFire)
        {
            services.Inventory.SetupInventory();
        }

        Log.LogInformation("UPDATED WIN STREAK NEW WINSTREAK: {Streak}", WinStreak);
        Log.LogInformation("UPDATED WIN STREAK NEW IS ON FIRE: {IsOnFire}", IsOnFire);
        GetPlayerStatistics(EndStreakUpdate, EndStreakUpdate);
    }

    private void EndStreakUpdate()
    {
        IsUpdatingOnFire = false;
        StatsUpdated.Raise();
    }
}
