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

    private readonly GameServices services;
    private readonly MenuScreens screens;
    private readonly Rulesets rulesets;
    private readonly LeagueProgressBar progressBar;
    private readonly LeaguesScreen screen;
    private readonly LeagueRewards rewards;
    private LeagueLadder? ladder;
    private int? shownTrophies;
    private bool setupCalled;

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

    public bool FinishedSetup => ladder is not null;

    private BackendPlayerStats Stats => services.PlayerStats;

    /// <summary>Moves the player to the foot of a league, up or down. It is for developers.</summary>
    public void ChangeLeague(League league)
    {
        Stats.ChangeTrophies(league.TrophiesNeeded - Stats.Trophies, force: true);
        screens.ReloadLeagues();
    }

    public void Update()
    {
        if (ladder is null || shownTrophies == Stats.Trophies)
        {
            return;
        }

        shownTrophies = Stats.Trophies;
        screen.Ladder.ShowTrophies(Stats.Trophies);
        if (ladder.LeagueAt(Stats.Trophies) is { } league && league != PlayerLeague)
        {
            SetPlayerLeague(ladder, league);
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
        var isReady = Stats.IsReady && services.TitleData.BackendLeaguesList.Count > 0;
        if (isReady && services.Cloud.IsSignedIn && !setupCalled)
        {
            setupCalled = true;
            this.CallAfter(SetupDelay, Setup);
        }
    }

    private void Setup()
    {
        var title = services.TitleData;
        ladder = new(title.BackendLeaguesList, title.BackendLeaguesRewardsList, services.Prefabs.RuleSetsDict.Values);
        screen.Ladder.Build(ladder.Leagues, services.Host.IsDev ? ChangeLeague : null);

        // In a league, the check comes with setting it.
        if (ladder.LeagueAt(Stats.Trophies) is null)
        {
            rewards.CheckRewards(ladder);
        }
    }

    private void SetPlayerLeague(LeagueLadder leagues, League league)
    {
        (PlayerLeague, CurrentRuleset) = (league, leagues.ChooseRuleSet(league, Stage.LocalRandom));
        rulesets.SetRules(CurrentRuleset);

        var ruleSet = services.RuleBook[CurrentRuleset];
        if (ruleSet.MenuBackground is { } picture)
        {
            Stage.Nodes.Single<Background>()?.SetBackground(services.Prefabs.Backdrops[picture], BackgroundFadeSeconds);
        }

        progressBar.Show(league, Stats.Trophies, ruleSet.Icon);
        screen.Show(league, ruleSet);
        rewards.CheckRewards(leagues);
    }
}
