using LinkDuel.Game.Match.Hud.Overlays;
using LinkDuel.Game.Match.Hud.Panels;
using LinkDuel.Game.Match.Hud.Results;
using LinkDuel.Game.Match.Hud.Turns;
using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;
using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Match.Hud;

/// <summary>Everything on the match screen but the board. It shows what it is told, and decides nothing.</summary>
public sealed class MatchHud : Node
{
    private const float FadeSeconds = 0.3f;

    public MatchHud(MatchContext match)
    {
        DrawOrder = Layers.Hud;
        Background = Add(new Background(match.Prefabs.Backdrops.Default));
        Add(new CameraShake());

        Add(Interface);
        Mine = Interface.Add(new PlayerPanel(Side.Mine, () => match.Tooltip));
        Theirs = Interface.Add(new PlayerPanel(Side.Theirs, () => match.Tooltip));
        Rounds = Interface.Add(new RoundsDisplay());
        ScoreGoal = Interface.Add(new ScoreGoalBar());
        Timer = Interface.Add(new TurnTimer());
        Rules = Interface.Add(new RulesBadge());
        TurnBanner = Interface.Add(new TurnBanner(match.Prefabs.Toasts.Turns, Rounds));

        // Outside the interface, so that a booster's show does not take an open dialog away.
        GiveUp = Add(new GiveUpControl());
        if (match.Services.Host.IsDev)
        {
            Add(new RuleEditor(() => match.Rules.CurrentRuleSet, edited => match.Rules.ConfirmAndRestart(edited)));
        }

        Toasts = Add(new MatchToasts(match.Prefabs.Toasts));
        Away = Add(new AwayOverlay());
        ConnectionLoss = Add(new ConnectionLossOverlay());
        Loading = Add(new LoadingOverlay());
        Results = Add(new GameOverUI(Mine, Theirs, match.Prefabs.Results.Mascot) { Opening = ClearForResults });
    }

    public Background Background { get; }

    /// <summary>The parent of all that makes way for a booster's show and for the results.</summary>
    public Node Interface { get; } = [];

    public PlayerPanel Mine { get; }

    public PlayerPanel Theirs { get; }

    public RoundsDisplay Rounds { get; }

    public ScoreGoalBar ScoreGoal { get; }

    public TurnTimer Timer { get; }

    public RulesBadge Rules { get; }

    public GiveUpControl GiveUp { get; }

    public TurnBanner TurnBanner { get; }

    public MatchToasts Toasts { get; }

    public AwayOverlay Away { get; }

    public ConnectionLossOverlay ConnectionLoss { get; }

    public LoadingOverlay Loading { get; }

    public GameOverUI Results { get; }

    public StatsPanel Stats => Results.Stats;

    public PlayerPanel PanelOf(bool isOpponent) => isOpponent ? Theirs : Mine;

    /// <summary>A player who plays alone has a goal to reach, in place of rounds and a score to compare.</summary>
    public void ShowSinglePlayerBoard()
    {
        Rounds.Active = false;
        Mine.ShowAlone();
    }

    /// <summary>Takes away whatever lies over the board: a link has begun, and the pieces must be seen.</summary>
    public void MakeWayForLink()
    {
        Toasts.ClearTheBoard();
        TurnBanner.Dismiss();
        Stage.Nodes.Single<HintRules>()?.CurrentHint?.Hide();
    }

    /// <summary>Dims both characters.</summary>
    public void HidePlayers()
    {
        Mine.Highlight(false);
        Theirs.Highlight(false);
    }

    /// <summary>Fades both panels in.</summary>
    public void ShowPlayers()
    {
        Mine.FadeTo(1, FadeSeconds);
        Theirs.FadeTo(1, FadeSeconds);
    }

    public void HideInterface() => FadeInterface(0);

    public void ShowInterface() => FadeInterface(1);

    private void FadeInterface(float alpha)
    {
        foreach (var part in (Node[])[Interface, GiveUp.Button])
        {
            part.CancelTweens();
            part.FadeTo(alpha, FadeSeconds);
        }
    }

    /// <summary>For good: a booster's show that ends after a give-up must not bring the interface back.</summary>
    private void ClearForResults()
    {
        Interface.Active = GiveUp.Active = false;
        Away.Hide();
        ConnectionLoss.Hide();
    }
}
