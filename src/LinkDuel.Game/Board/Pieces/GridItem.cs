using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.ItemActions;
using LinkDuel.Game.Presentation.Characters;

namespace LinkDuel.Game.Board.Pieces;

/// <summary>One piece: what the rules know of it. <see cref="View"/> shows it.</summary>
public sealed class GridItem : Node
{
    public const int SortOrderDefault = 2;
    public const int SortOrderInLink = 3;
    public const int SortOrderCollect = 4;

    private const int LeastBonusShown = 2;
    private const float PushDistance = 5;

    public GridItem(MatchContext match, int itemIndex, PieceTemplate template, ScriptableGridItem look)
    {
        (ItemIndex, Template, CustomItem) = (itemIndex, template, template.CustomItem);
        (Hitpoints, CanSpawnOver, TurnEndAction) = (template.Hitpoints, template.CanSpawnOver, template.TurnEndAction);
        (Toast, CollectAnimation, CollectEffect) = (template.Toast, template.CollectAnimation, template.CollectEffect);
        DrawOrder = SortOrderDefault;
        View = Add(new PieceView(match.Grid.CellSize, shines: template.IsPowerUp || template.Shines));
        Setup(look);
        Star = template.IsStar ? View.Body.Add(new StarSpecial(match, this)) : null;
        SkeletonAnimator = template.Figure is { } figure ? View.Animate(figure) : null;
        ItemAction = template.ItemAction is { } action ? Add(action.Create(match, this)) : null;
    }

    /// <summary>
    /// The index that the piece was spawned by. Unlike <see cref="Type"/> it is the same on every client.
    /// </summary>
    public int ItemIndex { get; }

    public PieceTemplate Template { get; }

    public PieceView View { get; }

    public StarSpecial? Star { get; }

    public SkeletonAnimatorItem? SkeletonAnimator { get; }

    public ItemAction? ItemAction { get; }

    public ScriptableGridItem? CustomItem { get; set; }

    /// <summary>The tile that holds the piece, or that held it last.</summary>
    public GridTile Tile { get; internal set; } = null!;

    public int ItemId { get; set; }

    /// <summary>What the piece links with. On each client 0 is its own player's colour and 1 the opponent's.</summary>
    public int Type { get; set; }

    public int Bonus { get; set; }

    /// <summary>The colour of the piece's link line and particles; <see cref="Node.Color"/> would tint it.</summary>
    public Color PieceColor { get; private set; }

    public PieceSounds Sounds { get; private set; } = PieceSounds.Standard;

    public int Hitpoints { get; set; }

    public bool CanSpawnOver { get; set; }

    public TurnEndAction TurnEndAction { get; set; }

    public string Toast { get; set; }

    public string CollectAnimation { get; set; }

    public Picture? CollectEffect { get; set; }

    /// <summary>The value written on the piece.</summary>
    public string Text
    {
        get => View.Value.Text;
        set => View.Value.Text = value;
    }

    /// <summary>Whether the piece is shown as one that the link could take, rather than dimmed.</summary>
    public bool Selectable
    {
        get => View.Selectable;
        set => View.Selectable = value;
    }

    /// <summary>Still dropping onto the board; hits pass it by.</summary>
    public bool IsSpawning { get; set; }

    /// <summary>On its way to another tile; hits pass it by.</summary>
    public bool IsMoving { get; set; }

    public bool IsClearing { get; set; }

    public bool IsMerging { get; set; }

    public bool IsPowerUp => Template.IsPowerUp;

    public bool IsSpecial => Template.IsSpecial;

    public bool IsRainbow => Template.IsRainbow;

    public bool MustEndLink => Template.MustEndLink;

    public bool IsHighlightable => Template.IsHighlightable;

    public void Setup(ScriptableGridItem look)
    {
        (ItemId, Type, Bonus, PieceColor) = (look.ItemId, look.Type, look.Bonus, look.Color);
        Sounds = Sounds.With(look);
        Text = Bonus >= LeastBonusShown ? $"+{Bonus}" : "";
        View.Dress(look);
    }

    /// <summary>Writes a changed <see cref="Bonus"/> on the piece.</summary>
    public void UpdateValue() => Text = Bonus != 0 ? $"+{Bonus}" : "";

    /// <param name="state">One of <see cref="PieceStates"/>; the empty name plays nothing.</param>
    public void PlayAnimation(string state)
    {
        if (state != "")
        {
            View.Animator.Play(state);
        }
    }

    public void PlayAnimationDelayed(string state, float delay) => this.CallAfter(delay, () => PlayAnimation(state));

    /// <param name="state">"Bounce" or "Bounce2".</param>
    public void PlayTextAnimation(string state) => View.TextAnimator.Play(state);

    public void ShowToast()
    {
        if (Toast != "")
        {
            Parent?.Add(new PieceToast(Toast) { Position = Position });
        }
    }

    public void HideCanvas() => Visible = false;

    public void HideCanvasDelayed()
    {
        if (Template.HideCanvasDelay > 0)
        {
            this.CallAfter(Template.HideCanvasDelay, HideCanvas);
        }
        else
        {
            HideCanvas();
        }
    }

    public void ResetOffset() => Position = Vector2.Zero;

    /// <summary>Nudges the piece aside, and lets it drift back.</summary>
    public void PushBack(Vector2 direction) =>
        this.MoveTo(direction * PushDistance, 0.3f, Ease.OutCubic).Then().MoveTo(Vector2.Zero, 0.5f, Ease.InSine);

    /// <summary>Drops the piece from where it is onto the centre of its tile.</summary>
    internal void FallToTile(float delay, float seconds)
    {
        this.CancelTweens();
        PlayAnimationDelayed(PieceStates.Fall, delay);
        this.MoveTo(Vector2.Zero, seconds, Ease.InCubic).After(delay).OnComplete(() =>
        {
            Land();
            PlayAnimation(PieceStates.Bounce);
        });
    }

    internal void Land()
    {
        IsSpawning = false;
        DrawOrder ??= SortOrderDefault;
        Selectable &= !MustEndLink;
    }
}
