using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.PowerUps.Boosters.Billiards;

/// <summary>What makes a dark ball a billiard ball: the eight that rolls over it, and the arrow that aims it.</summary>
public sealed class BallView : Node
{
    private const string Reveal = "Reveal";

    private readonly float side;
    private readonly Image halo;
    private readonly Image eight;
    private readonly Node directionArrow;
    private readonly Image arrowHead;

    public BallView(Image ball)
    {
        side = ball.Size.X;

        // A black ball is easily lost on a dark board, most of all while it is dimmed.
        halo = Add(new Image("fx/glow", side * 2) { Color = Hue.Teal.Main, DrawOrder = GridItem.SortOrderDefault - 1 });
        halo.Add(new Image("fx/ring", side * 1.08f));

        var surface = new CircleMaterial(Reveal, side * 0.42f, isHole: false);
        surface.SetFloat(Reveal, 1);
        eight = ball.Add(new Node { Material = surface }).Add(new Image("specials/billiard-eight", side));
        directionArrow = Add(new Node { Active = false, DrawOrder = Layers.BoardEffects });
        arrowHead = directionArrow.Add(new Image("specials/billiard-arrow", side) { Position = new(side, 0) });
    }

    public bool IsAiming => directionArrow.Active;

    public void Aim(Cell direction) =>
        (directionArrow.Active, directionArrow.Rotation) = (true, Angles.Of(direction.ToScreenAxes()));

    public void HideArrow() => directionArrow.Active = false;

    /// <summary>One turn of the ball: the eight goes down on the leading side and comes up again behind.</summary>
    public void Turn(Cell direction, float seconds)
    {
        var rim = Vector2.Normalize(direction.ToScreenAxes()) * side * 0.65f;
        this.PlaySound("billiard_roll");
        eight.CancelTweens();
        eight.MoveTo(rim, seconds / 2).OnComplete(() => eight.Position = -rim).Then().MoveTo(default, seconds / 2);
    }

    protected override void Awake()
    {
        halo.ColorTo(Hue.Teal.Light, 0.7f, Ease.InOutSine).PingPong();
        arrowHead.MoveXTo(side * 1.2f, 0.3f, Ease.InOutSine).PingPong();
    }
}
