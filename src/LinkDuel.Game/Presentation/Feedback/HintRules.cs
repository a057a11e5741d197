using LinkDuel.Game.Match;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>Says who gets hints, and keeps the one hint of each kind that is on the screen.</summary>
public sealed class HintRules(GameServices services) : Node
{
    private const string FirstLeagueWithoutHints = "Freshman III";

    public HintTooltip? CurrentHint { get => field.OrNull(); set; }

    public HintTooltip? CurrentForcedHint { get => field.OrNull(); set; }

    /// <summary>The tutorial does its own explaining.</summary>
    public bool AllowsAnyHint => services.Settings.OnBoardingStage >= StoredProgress.FinishedStage;

    /// <summary>Hints that nobody asked for are for beginners, on their own turn.</summary>
    public bool AllowsOrdinaryHint => IsBeginner && Stage.Nodes.Single<GameManager>()?.IsMyTurn() != false;

    private bool IsBeginner =>
        !services.Cloud.IsSignedIn
        || services.PlayerStats.Trophies < services.TitleData.GetLeagueNeededTrophies(FirstLeagueWithoutHints);

    protected override void Awake() => Stage.Nodes.Claim(this);
}
