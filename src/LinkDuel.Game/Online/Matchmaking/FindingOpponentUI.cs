/*
 * Carries the versus screen from the start of a search into the match scene. Show slides the two
 * halves together, MatchFound withdraws the cancel button, and the loading of the match scene
 * starts RevealOpponent, which ends in Hide. IsShown is set by Show and cleared by Hide, and
 * decides whether a loaded match scene gets a reveal at all. The motion lives in three animator
 * states, Intro, Found and Outro, apart from the sequence that waits for the players.
 */
using LinkDuel.Game.Match;
using LinkDuel.Game.Meta.Leagues.Views;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Online.Matchmaking;

/// <summary>
/// The versus screen: the player and the rules, against an unknown opponent. It outlives the menu, so that it can
/// reveal the opponent over the match scene once everyone is ready.
/// </summary>
public sealed class FindingOpponentUI : Control, ICover
{
    private const float SlideSeconds = 0.35f;
    private const float SlideDistance = 520;
    private const float FlipSeconds = 0.35f;
    private const float RevealSeconds = 1.5f;
    private const float EmblemThrob = 1.12f;
    private const float EmblemThrobSeconds = 0.3f;

    private readonly GameServices services;
    private readonly VersusSide opponent;
    private readonly VersusSide player;
    private readonly Node details = [];
    private readonly Node emblem = [];
    private readonly RuleSetSummary rules = new(width: 244);
    private readonly Label status = new("", TextStyles.Heading) { Size = new(260, 0), Position = new(0, -184) };
    private readonly SlabButton cancelButton = new("CANCEL", Hue.Red, 124, 36) { Position = new(0, -226) };
    private readonly Animator animator;

    public FindingOpponentUI(GameServices services)
    {
        this.services = services;
        (Active, DrawOrder, Size) = (false, Layers.Versus, Screen.CoverSize);
        opponent = Add(new VersusSide(services.Prefabs, Hue.Red, direction: 1));
        player = Add(new VersusSide(services.Prefabs, Hue.Blue, direction: -1));
        emblem.Add(new Image("fx/glow", 170) { Color = Hue.Yellow.Light, Alpha = 0.7f });
        emblem.Add(new Image("ui/versus-bolt", 50, 125) { Rotation = -14 });
        emblem.Add(new Label("VS", TextStyles.Outlined(44)) { Rotation = 7 });
        Add(emblem);
        Add(details);
        details.Add(new Well(264, 60, 14) { rules }).Position = new Vector2(0, 216);
        details.Add(status);
        // Clicked is read at the key press, not here, because each Show sets it anew; before the
        // first Show it may be null.
        details.Add(cancelButton).Add(new KeyBinding(Key.Escape, () => cancelButton.Clicked?.Invoke()));
        animator = new Animator(this) { ["Intro"] = SlideIn, ["Found"] = Pulse, ["Outro"] = SlideOut };
    }

    public bool IsShown { get; private set; }

    /// <summary>
    /// The halves move as mirror images, so their positions agree only where they meet: 520 and
    /// -520 as the slide in begins, both 0 at its end.
    /// </summary>
    public bool IsOpaque => opponent.Position == player.Position;

    public string Status
    {
        get => status.Text;
        set => status.Text = value;
    }

    /// <param name="cancel">What the cancel button does.</param>
    public void Show(Action cancel)
    {
        // A reveal still waiting from an earlier match would end in Hide and take the new search
        // off the screen.
        this.StopSequences();
        animator.Play("Intro");
        (IsShown, cancelButton.Active, cancelButton.Clicked) = (true, true, cancel);
        // LocalPlayerInfo must be loaded before this call; BackendMatchMaker does so in
        // BeginSearch.
        player.Show(services.RoomInfo.LocalPlayerInfo!);
        opponent.ShowUnknown();
        // These are the player's own stored rules, which RevealOpponent replaces once the room's
        // are known.
        rules.Show(services.RuleBook.Stored);
        this.PlaySound("match_search");
    }

    /// <summary>
    /// IsShown stays true here, so that the match scene still finds a screen to reveal the opponent
    /// on.
    /// </summary>
    public void MatchFound()
    {
        (Status, cancelButton.Active) = (Constants.Matchmaking.MatchFoundText, false);
        animator.Play("Found");
        this.PlaySound("match_found");
    }

    public void Hide()
    {
        // Hide is reached from a failed search, from a scene change and from the end of the
        // reveal; the check keeps a second call from playing the outro again.
        if (IsShown)
        {
            IsShown = false;
            this.StopSequences();
            animator.Play("Outro");
        }
    }

    protected override void Awake() => Stage.Scenes.Loaded.Subscribe(this, scene =>
    {
        if (scene.Name != Constants.Scenes.MultiplayerGame)
        {
            Hide();
        }
        else if (IsShown)
        {
            this.StopSequences();
            this.Run(RevealOpponent());
        }
    });

    private IEnumerable<Wait> RevealOpponent()
    {
        // If the opponent never gets ready, the match has its own way to say so, and must not stay covered.
        var deadline = Stage.Clock.RealTime + Constants.Matchmaking.ConnectionTimeoutTime;
        var director = Stage.Nodes.Single<GameManager>();
        // Without a director the left side is null, which is not true, so the wait then lasts
        // until the deadline.
        yield return Wait.Until(() => director?.AllPlayersReady() == true || Stage.Clock.RealTime >= deadline);
        // With no opponent profile there is nothing to turn over, and the screen goes straight to
        // Hide.
        if (services.RoomInfo.OpponentPlayerInfo is { } profile)
        {
            // A guest plays by the host's rules, which may be those of another league.
            var key = services.Rooms.CurrentRoom?.Properties.GetInt(Constants.Key.RuleSet);
            // With no current room the key is null, and the default rule set is shown.
            rules.Show(services.RuleBook[key ?? ItemKeys.DefaultRuleSet]);
            this.PlaySound("versus");
            opponent.Flip(FlipSeconds, () => opponent.Show(profile));
            // Waits until the opponent's frame is edge on and the profile is in place. Turning
            // back takes 0.3 of the 1.5 seconds that follow.
            yield return Wait.Seconds(FlipSeconds);

            // The two face each other for a while, and the screen must not stand still meanwhile.
            emblem.Throb(EmblemThrob, EmblemThrobSeconds);
            yield return Wait.Seconds(RevealSeconds);
        }

        Hide();
    }

    private void SlideIn()
    {
        (Active, TakesPointer, Alpha, details.Alpha, emblem.Scale) = (true, true, 1, 0, Vector2.Zero);
        (opponent.Position, player.Position) = (new(0, SlideDistance), new(0, -SlideDistance));
        opponent.MoveYTo(0, SlideSeconds, Ease.OutCubic);
        player.MoveYTo(0, SlideSeconds, Ease.OutCubic);
        // The parts come in one after another: the details start at 0.175 seconds, the halves meet
        // at 0.35, and the emblem grows from 0.245 to 0.595.
        details.FadeTo(1, 0.2f).After(SlideSeconds / 2);
        emblem.ScaleTo(1, 0.35f, Ease.OutBack).After(SlideSeconds * 0.7f);
    }

    private void Pulse()
    {
        emblem.ScaleTo(1.3f, 0.14f, Ease.OutSine).PingPong(1);
        status.ScaleTo(1.35f, 0.14f, Ease.OutSine).PingPong(1);
    }

    private void SlideOut()
    {
        (TakesPointer, cancelButton.Active) = (false, false);
        details.FadeTo(0, 0.1f);
        // The throb begun in the reveal also drives the scale, and would work against the
        // shrinking.
        emblem.CancelTweens();
        emblem.ScaleTo(0, 0.2f, Ease.InBack);
        opponent.MoveYTo(SlideDistance, SlideSeconds, Ease.InCubic);
        // The screen stays active until the slide is over, or the halves would vanish instead of
        // parting.
        player.MoveYTo(-SlideDistance, SlideSeconds, Ease.InCubic).OnComplete(() => Active = false);
    }
}
