using LinkDuel.Game.Meta.Leagues.Views;
using LinkDuel.Game.Online.Backend;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Meta.Leagues;

/// <summary>Places the player on the ladder, and lets their league choose the rules of their next matches.</summary>
public sealed class YaltLeagueProgression : Node, IUpdatable
{
    private const float SetupDelay = 1;
    private const float BackgroundFadeSeconds = 1;

    /// <summary>The statistics and the title data.</summary>
    private const int NeededData = 2;

    private readonly GameServices services;
    private readonly MenuScreens screens;
    private readonly Rulesets rulesets;
    private readonly LeagueProgressBar progressBar;
    private readonly LeaguesScreen screen;
    private readonly LeagueRewards rewards;
    private LeagueLadder? ladder;
    private int? shownTrophies;
    private bool setupCalled;
    private int dataCountReady;

    public YaltLeagueProgression(GameServices services, MenuScreens screens, Rulesets rulesets)
    {
        (this.services, this.screens, this.rulesets) = (services, screens, rulesets);
        progressBar = screens.Play.Add(new LeagueProgressBar());
        screen = screens.Leagues.Add(new LeaguesScreen(services));
        rewards = Add(new LeagueRewards(services, screens));
    }

    /// <summary>Null until the ladder is set up, and for trophies that lie outside it.</summary>
    public League? PlayerLeague { get; private set; }

    public int CurrentRuleset { get; private set; } = ItemKeys.DefaultRuleSet;

    public bool FinishedSetup { get; private set; }

    /// <summary>Without the bar there is no check for rewards either.</summary>
    public bool ShowProgressBar { get; init; } = true;

    /// <summary>A count to show in place of the player's own, for trying the ladder out.</summary>
    public int? TrophiesTest { get; set; }

    private int PlayerTrophies => TrophiesTest ?? Stats.Trophies;

    private BackendPlayerStats Stats => services.PlayerStats;

    /// <summary>Moves the player to the foot of a league, up or down. It is for developers.</summary>
    public void ChangeLeague(League league)
    {
        Stats.ChangeTrophies(league.TrophiesNeeded - Stats.Trophies, force: true);
        screens.ReloadLeagues();
    }

    /// <summary>Sets the ladder up for a caller that counts the replies it needs by itself.</summary>
    public void UpdateDataCount(int amount)
    {
        dataCountReady += amount;
        if (dataCountReady == NeededData)
        {
            ScheduleSetup();
        }
    }

    public void Update()
    {
        if (ladder is null || shownTrophies == PlayerTrophies)
        {
            return;
        }

        shownTrophies = PlayerTrophies;
        screen.Ladder.ShowTrophies(PlayerTrophies);
        if (ladder.LeagueAt(PlayerTrophies) is { } league && league != PlayerLeague)
        {
            SetPlayerLeague(ladder, league);
        }
        else if (PlayerLeague is not null)
        {
            progressBar.ShowTrophies(PlayerLeague, PlayerTrophies);
        }
    }

    protected override void Awake() => Stage.Nodes.Usurp(this);

    protected override void Start()
    {
        services.TitleData.OnTitleDataFetched.Subscribe(this, CheckAllReady);
        Stats.StatsUpdated.Subscribe(this, CheckAllReady);
        CheckAllReady();
    }

    private void CheckAllReady()
    {
        if (services.Cloud.IsSignedIn && Stats.IsReady && services.TitleData.BackendLeaguesList.Count > 0)
        {
            ScheduleSetup();
        }
    }

    private void ScheduleSetup()
    {
        if (!setupCalled)
        {
            setupCalled = true;
            this.CallAfter(SetupDelay, Setup);
            ShowLeagueTitle();
        }
    }

    /// <summary>
    /// Names the player's league at once, while the menu comes in, rather than with the ladder's set-up a second
    /// later; the rules that the league chooses follow then.
    /// </summary>
    private void ShowLeagueTitle()
    {
        if (ShowProgressBar && BuildLadder().LeagueAt(PlayerTrophies) is { } league)
        {
            progressBar.Show(league, PlayerTrophies, icon: null);
        }
    }

    private LeagueLadder BuildLadder()
    {
        var title = services.TitleData;
        return new(title.BackendLeaguesList, title.BackendLeaguesRewardsList, services.Prefabs.RuleSetsDict.Values);
    }

    private void Setup()
    {
        ladder = BuildLadder();
        screen.Ladder.Build(ladder.Leagues, services.Host.IsDev ? ChangeLeague : null);

        // Before the league is set, which comes with the next frame and checks again.
        SetupMenuProgress(ladder);
    }

    private void SetPlayerLeague(LeagueLadder leagues, League league)
    {
        (PlayerLeague, CurrentRuleset) = (league, leagues.ChooseRuleSet(league, Stage.LocalRandom));
        rulesets.SetRules(CurrentRuleset);

        var ruleSet = services.RuleBook[CurrentRuleset];
        var backdrop = services.Prefabs.Backdrops[ruleSet.MenuBackground];
        Stage.Nodes.Single<Background>()?.SetBackground(backdrop, BackgroundFadeSeconds);
        screen.Show(league, ruleSet);
        SetupMenuProgress(leagues);
    }

    private void SetupMenuProgress(LeagueLadder leagues)
    {
        if (!ShowProgressBar)
        {
            return;
        }

        if (PlayerLeague is not null)
        {
            progressBar.Show(PlayerLeague, PlayerTrophies, services.RuleBook[CurrentRuleset].Icon);
        }

        rewards.CheckRewards(leagues);
        FinishedSetup = true;
    }
}
