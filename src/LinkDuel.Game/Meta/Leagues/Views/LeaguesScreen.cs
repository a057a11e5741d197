using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Meta.Leaderboard;
using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>The player's league beside the ladder of them all, and the way to the leaderboard.</summary>
public sealed class LeaguesScreen : Node
{
    /// <summary>The share of the screen's width that the player's league takes.</summary>
    private const float BackgroundAspect = 0.68f;

    /// <summary>The share that the ladder covers of that.</summary>
    private const float Overlap = 0.05f;

    private const float LadderAspect = 1 - BackgroundAspect + Overlap;

    private readonly GameServices services;
    private readonly Node background = [];
    private readonly LeaguePanel panel;
    private readonly BackendLeaderboard leaderboard;
    private readonly Spinner spinner = new(40) { Position = new(0, 60) };

    public LeaguesScreen(GameServices services)
    {
        this.services = services;
        var uncovered = Add(background).Add(new Node { Position = new(-Screen.Width * Overlap / 2, 0) });
        uncovered.Add(spinner);
        panel = uncovered.Add(new LeaguePanel(services.PlayerStats) { Active = false });
        uncovered.Add(new SlabButton("LEADERS", Hue.Blue, 150, 38, Icons.Podium)
        {
            Position = new(0, -180),
            Clicked = ToggleLeaderboardCanvas,
        });
        Ladder = Add(new LadderView(services.Prefabs, Screen.Width * LadderAspect));
        leaderboard = Add(new BackendLeaderboard(services));
        SetupRatio();
    }

    public LadderView Ladder { get; }

    public void Show(League league, ScriptableDebugSettings ruleSet)
    {
        spinner.Active = false;
        panel.Show(league, ruleSet);
        Ladder.ShowPlayerIn(league);
        UpdateCurrentLeague();
    }

    public void ToggleLeaderboardCanvas() => leaderboard.IsOpen = !leaderboard.IsOpen;

    protected override void OnEnable()
    {
        Log.LogDebug("Canvas enabled");
        UpdateCurrentLeague();
    }

    protected override void OnDisable()
    {
        Log.LogDebug("OnLeaguesCanvasDisabled");
        leaderboard.IsOpen = false;
    }

    /// <summary>Sets the league against the screen's left edge and the ladder against its right.</summary>
    private void SetupRatio()
    {
        background.Position = background.Position with { X = Screen.Width * (BackgroundAspect - 1) / 2 };
        Ladder.Position = Ladder.Position with { X = Screen.Width * (1 - LadderAspect) / 2 };
    }

    private void UpdateCurrentLeague()
    {
        Ladder.Avatar = services.Loadout.Character.Avatar;
        Ladder.ScrollToLeague();
    }
}
