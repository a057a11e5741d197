using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Meta.Leaderboard;
using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>The player's league beside the ladder of them all, and the way to the leaderboard.</summary>
public sealed class LeaguesScreen : Node
{
    /// <summary>The middle of what the ladder leaves of the screen's width.</summary>
    private const float PanelX = -LadderView.Width / 2;

    private readonly GameServices services;
    private readonly LeaguePanel panel;
    private readonly BackendLeaderboard leaderboard;
    private readonly Spinner spinner = new(40) { Position = new(PanelX, 60) };

    public LeaguesScreen(GameServices services)
    {
        this.services = services;
        Add(spinner);
        panel = Add(new LeaguePanel(services.PlayerStats) { Position = new(PanelX, 0), Active = false });
        Ladder = Add(new LadderView(services.Prefabs));
        Add(new SlabButton("LEADERS", Hue.Blue, 150, 38, Icons.Podium)
        {
            Position = new(PanelX, -180),
            Clicked = ToggleLeaderboardCanvas,
        });
        leaderboard = Add(new BackendLeaderboard(services));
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

    protected override void OnEnable() => UpdateCurrentLeague();

    protected override void OnDisable() => leaderboard.IsOpen = false;

    private void UpdateCurrentLeague()
    {
        Ladder.Avatar = services.Loadout.Character.Avatar;
        Ladder.ScrollToLeague();
    }
}
