using LinkDuel.Engine.Figures;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Views;

/// <summary>A piece's picture: its shadow, glow, icon and value.</summary>
public sealed class PieceView : Node
{
    private const string SelectableFlag = "Selectable";
    private const float RestingShine = 0.55f;

    private static readonly Color Dimmed = new(0.72f, 0.68f, 0.85f, 0.7f);

    /// <summary>A shining piece stays bright, since one that only ends links is unselectable even at rest.</summary>
    private static readonly Color DimmedShining = new(0.9f, 0.88f, 0.95f);

    private readonly bool shines;
    private Tween? shimmer;

    /// <param name="shines">Whether the piece glows even at rest.</param>
    public PieceView(float side, bool shines)
    {
        this.shines = shines;
        Shadow = Add(new Image(null, side * 0.72f) { Position = new(0, -side * 0.37f) });
        Glow = Add(new Image(null, side * 1.55f) { Alpha = shines ? RestingShine : 0 });
        Body = Add(new Node());
        Icon = Body.Add(new Image(null, side * (shines ? 0.98f : 0.9f)));
        Value = Add(new Label("", TextStyles.Caption) { Position = new(side * 0.2f, -side * 0.28f) });
        Animator = PieceClips.For(this).WithBool(SelectableFlag, Dim, initial: true);
        TextAnimator = new Animator(this) { [PieceStates.Bounce] = BounceValue, [PieceStates.Bounce2] = BounceValue };
    }

    public Image Shadow { get; }

    public Image Glow { get; }

    /// <summary>What the animator moves: the icon and whatever is added to it.</summary>
    public Node Body { get; }

    public Image Icon { get; }

    public Label Value { get; }

    public Animator Animator { get; }

    public Animator TextAnimator { get; }

    public bool Selectable
    {
        get => Animator.GetBool(SelectableFlag);
        set => Animator.SetBool(SelectableFlag, value);
    }

    public void Dress(ScriptableGridItem look) =>
        (Icon.Picture, Shadow.Picture, Glow.Picture) = (look.Icon, look.Shadow, look.Glow);

    /// <summary>Puts a living figure in the icon's place.</summary>
    public SkeletonAnimatorItem Animate(FigureModel figure)
    {
        Icon.Visible = false;
        return Body.Add(new SkeletonAnimatorItem(figure, Icon.Size.Y));
    }

    /// <summary>Lets the glow run through the rainbow, or makes it white again.</summary>
    public void SetShimmer(bool on)
    {
        if (on)
        {
            shimmer ??= Rainbow.Cycle(Glow);
        }
        else
        {
            shimmer?.Cancel();
            (shimmer, Glow.Color) = (null, Color.White);
        }
    }

    /// <summary>Brings a hidden piece out with a flourish.</summary>
    public void Reveal()
    {
        Animator.Play(PieceStates.IntroPowerup);
        this.PlaySound("power_up_create");
    }

    /// <summary>Takes the pose that every clip begins from.</summary>
    internal void Rest()
    {
        (Body.Position, Body.Scale, Body.Rotation) = (Vector2.Zero, Vector2.One, 0);
        (Shadow.Alpha, Value.Alpha, Glow.Alpha) = (1, 1, shines ? RestingShine : 0);
    }

    protected override void Awake()
    {
        if (shines)
        {
            Icon.Rotation = -5;
            Icon.RotateTo(5, 0.9f, Ease.InOutSine).PingPong();
            Icon.ScaleTo(1.07f, 0.6f, Ease.InOutSine).PingPong();
        }
    }

    private void Dim(bool selectable)
    {
        this.ColorTo(selectable ? Color.White : shines ? DimmedShining : Dimmed, 0.12f);
        this.ScaleTo(selectable ? 1 : 0.88f, 0.16f, Ease.OutBack);
    }

    private void BounceValue() => Value.ScaleTo(1.5f, 0.1f, Ease.OutSine).PingPong(1);
}
