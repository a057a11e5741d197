/*
 * Builds its whole layout once in the constructor, then fills it in Show, which may be called
 * again whenever the league or its rules change. LeaguesScreen creates the panel inactive, and
 * Show turns it on. The info box opens and closes apart from that, through an animator whose two
 * states are named by the constants. Awake starts the two motions that run without end.
 */
using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Meta.Bar;
using LinkDuel.Game.Online.Backend;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>Presents the player's league: its name, its modifier, and what a match in it wins and loses.</summary>
public sealed class LeaguePanel : Node
{
    private const string ShowInfo = "Show";
    private const string HideInfo = "Hide";

    private readonly BackendPlayerStats stats;
    private readonly Label rankText = new("", TextStyles.Title) { Size = new(175, 0), Position = new(0, 236) };
    private readonly Image rays = new("fx/rays", 210) { Position = new(0, 100), Alpha = 0.3f };
    private readonly Image mixerIcon = new(null, 108) { Position = new(0, 98) };
    private readonly Label mixerText = new("", TextStyles.Outlined(14)) { Size = new(112, 0), Position = new(0, 4) };
    private readonly Well infoBox = new(170, 68, 12) { Position = new(0, -62) };

    private readonly Label infoBoxText =
        new("", TextStyles.Body with { Size = 10.5f }) { Size = new(154, 58), Wraps = true };

    private readonly Label winTrophiesText = StakeLabel(Hue.Green);
    private readonly Label loseTrophiesText = StakeLabel(Hue.Red);
    private readonly Image onFireIcon = new(Icons.Flame, 20) { Position = new(-44, -105) };
    private readonly Animator infoBoxAnimator;

    public LeaguePanel(BackendPlayerStats stats)
    {
        this.stats = stats;
        Add(rays);
        Add(rankText);
        var trophies = Add(new Well(84, 22, 11) { Position = new(4, 203) });
        trophies.Add(new Image(Icons.Trophy, 30) { Position = new(-38, 0) });
        trophies.Add(new StatTrophies(stats, TextStyles.Label) { Size = new(54, 0), Position = new(7, 0) });
        Add(new Image("ui/pedestal", 150, 50) { Position = new(0, 34) });
        Add(mixerIcon);
        Add(infoBox).Add(infoBoxText);
        Add(new Image("ui/ribbon", 180, 45) { mixerText }).Position = new Vector2(0, -8);
        Add(new IconButton(Icons.Info, Hue.Blue, 22) { Position = new(74, -26), Clicked = ToggleInfoBox });
        Add(new Row { Stake(winTrophiesText), Stake(loseTrophiesText) }).Position = new Vector2(0, -124);
        Add(onFireIcon);
        // Scaling the box takes the text along, since the label is its child.
        infoBoxAnimator = new Animator(this)
        {
            [ShowInfo] = () => infoBox.ScaleTo(1, 0.25f, Ease.OutBack),
            [HideInfo] = () => infoBox.ScaleTo(0, 0.15f, Ease.InBack),
        };
    }

    /// <summary>
    /// Name, modifier and stakes come from the league, icon and description from the rule set, so
    /// the caller must pass the pair that belongs together.
    /// </summary>
    public void Show(League league, ScriptableDebugSettings ruleSet)
    {
        // The fire bonus is read here only, so a change in it shows at the next call. It
        // multiplies the win and leaves the loss alone.
        var (row, factor) = (league.Row, stats.IsOnFire ? BackendPlayerStats.OnFireMultiplier : 1);
        (Active, rankText.Text, mixerText.Text) = (true, league.LeagueName, row.MixerId);
        (mixerIcon.Picture, infoBoxText.Text, onFireIcon.Active) = (ruleSet.Icon, ruleSet.Description, stats.IsOnFire);
        winTrophiesText.Text = $"Win +{row.WinTrophies * factor}";
        // Takes a loss stored with either sign: 8 and -8 both read "Lose -8".
        loseTrophiesText.Text = $"Lose {-Math.Abs(row.LoseTrophies)}";
        mixerIcon.PopIn();
    }

    /// <summary>
    /// Any state other than Hide leads to Hide, which fits a box that is built at full scale.
    /// </summary>
    public void ToggleInfoBox() => infoBoxAnimator.Play(infoBoxAnimator.State == HideInfo ? ShowInfo : HideInfo);

    protected override void Awake()
    {
        // A full turn ends where it began, so the loop restarts without a jump.
        rays.RotateTo(-360, 40).Loop();
        mixerIcon.MoveYTo(mixerIcon.Position.Y + 6, 1.3f, Ease.InOutSine).PingPong();
    }

    /// <summary>
    /// In the 83 wide well the label spans -36 to 18, which leaves the trophy at 29 its room.
    /// </summary>
    private static Label StakeLabel(Hue hue) =>
        new("", TextStyles.Label with { Color = hue.Light }) { Size = new(54, 0), Position = new(-9, 0) };

    private static Well Stake(Label text) =>
        new(83, 28) { text, new Image(Icons.Trophy, 17) { Position = new(29, 0) } };
}
