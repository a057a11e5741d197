using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>One player's half of the match screen. It is hidden until it is given its player.</summary>
public sealed class PlayerPanel : Node
{
    private const float CharacterHeight = 84;
    private const float DimLevel = 0.5f;
    private const float SideStep = 36;
    private const float StepSeconds = 0.3f;
    private const float StepBackDelay = 0.2f;
    private const float LoneMovesScale = 1.6f;

    private readonly Node ground = [];

    /// <summary>What lies beside the character, under the moves: it makes way with the character.</summary>
    private readonly Node corner = [];
    private readonly Node stand;
    private readonly AvatarTile avatar;
    private readonly Label name;
    private readonly PingMeter ping;
    private readonly Image awayMark;
    private readonly PerkBarUI perkBar;

    /// <param name="linkEnd">Where an extra move sets out from.</param>
    public PlayerPanel(Side side, Func<Node> linkEnd)
    {
        (Side, Active) = (side, false);
        stand = Add(ground).Add(new Node { Position = side.At(-55, 155), Scale = side.Flip });
        Score = Add(new ScoreBoard(side) { Position = side.At(-80, 240) });
        avatar = Add(new AvatarTile(side, 35) { Position = side.At(-126, 240) });
        name = Add(new Label("", TextStyles.Caption)
        {
            Size = new(100, 0),
            Align = side.IsOpponent ? TextAlign.Right : TextAlign.Left,
            Position = side.At(-93, 213),
        });
        Add(corner);
        ping = corner.Add(new PingMeter(side) { Position = side.At(-142, 181) });
        Moves = corner.Add(new MovesWidget(side, linkEnd) { Position = side.At(-143, 197) });
        awayMark = corner.Add(new Image(Icons.Sleep, 24) { Position = side.At(-22, 190), Active = false });
        perkBar = corner.Add(new PerkBarUI(side) { Position = side.At(-70, 76) });
        Booster = corner.Add(new BoosterWidget(side) { Position = side.At(-125, 88) });
        Bonus = corner.Add(new BonusDisplay(side) { Position = side.At(-74, 195) });
    }

    public Side Side { get; }

    public Hue Hue => Side.Hue;

    public Contestant? Contestant { get; private set; }

    public SkeletonAnimator? Character { get => field.OrNull(); private set; }

    public ScoreBoard Score { get; }

    public BonusDisplay Bonus { get; }

    public MovesWidget Moves { get; }

    public BoosterWidget Booster { get; }

    public AbilityWidget Ability => perkBar.Ability;

    public PerkWidget Perk => perkBar.Perk;

    public void Show(Contestant contestant)
    {
        (Contestant, Active) = (contestant, true);
        avatar.Picture = contestant.Avatar;
        PlayerNames.Write(name, contestant.Name);
        Character?.Destroy();
        Character = stand.Add(contestant.Character.CreateAnimator(CharacterHeight));
        Alpha = 0;
        this.FadeTo(1, 0.3f);
    }

    /// <summary>Brings the character into the light, or dims it.</summary>
    public void Highlight(bool isLit)
    {
        stand.CancelTweens();
        stand.ColorTo(Color.Grey(isLit ? 1 : DimLevel), 0.5f);
    }

    /// <summary>
    /// Moves the character towards the middle, and fades what lies beside it, to free the corner for someone else
    /// who speaks there; or brings them back.
    /// </summary>
    public void StepAside(bool isAside)
    {
        var delay = isAside ? 0 : StepBackDelay;
        ground.CancelTweens();
        ground.MoveTo(Side.At(isAside ? SideStep : 0, 0), StepSeconds, Ease.InOutSine).After(delay);
        corner.CancelTweens();
        corner.Visible = true;
        var fade = corner.FadeTo(isAside ? 0 : 1, StepSeconds).After(delay);
        if (isAside)
        {
            fade.OnComplete(() => corner.Visible = false);
        }
    }

    /// <summary>A player alone has no score to compare, no line and no booster, whose place the moves take.</summary>
    public void ShowAlone()
    {
        Score.Active = ping.Active = false;
        (Moves.Position, Moves.Scale) = (Side.At(-136, 94), new Vector2(LoneMovesScale));
    }

    public void ShowAllowed(bool allowSquareAbility, bool allowPerk) =>
        perkBar.ShowAllowed(allowSquareAbility, allowPerk);

    public void ShowPing(int milliseconds) => ping.Show(milliseconds);

    public void ShowAway(bool isAway)
    {
        if (isAway && !awayMark.Active)
        {
            awayMark.PopIn();
        }

        awayMark.Active = isAway;
    }

    public void HideBars()
    {
        Moves.Hide();
        Booster.HideBar();
    }
}
