using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Board.Views;

namespace LinkDuel.Game.PowerUps.Boosters.Billiards;

/// <summary>A billiard ball's halo, the arrow that aims it, and its rolling eight.</summary>
public sealed class BallView : Node, IUpdatable
{
    /// <summary>A piece's side as the rolling ball is rehearsed: a picture's program does not depend on its size.</summary>
    private const float RehearsedSide = 40;

    private readonly GridItem piece;
    private readonly PieceView ball;
    private readonly Picture? ownPicture;
    private readonly Image halo;
    private readonly Image rollingBall;
    private readonly RollingEight eight;
    private readonly Node directionArrow;
    private readonly Image arrowHead;

    public BallView(GridItem piece)
    {
        (this.piece, ball, ownPicture) = (piece, piece.View, piece.View.Icon.Picture);
        halo = Add(new Image("fx/glow", Side * 2) { Color = Hue.Teal.Main, DrawOrder = Layers.UnderPieces });
        halo.Add(new Image("fx/ring", Side * 1.08f));

        (rollingBall, eight) = MakeRollingBall(Side);
        rollingBall.Active = false;
        ball.Icon.Add(rollingBall);

        directionArrow = Add(new Node { Active = false, DrawOrder = Layers.BoardEffects });
        arrowHead = directionArrow.Add(new Image("specials/billiard-arrow", Side * 1.2f) { Position = new(Side, 0) });
    }

    public bool IsAiming => directionArrow.Active;

    /// <summary>The rolling ball, to be drawn once before a match, so that its pictures are ready when it rolls.</summary>
    public static Node RollingBall() => MakeRollingBall(RehearsedSide).Ball;

    private float Side => ball.Icon.Size.X;

    public void Aim(Cell direction) =>
        (directionArrow.Active, directionArrow.Rotation) = (true, Angles.Of(direction.ToScreenAxes()));

    public void HideArrow() => directionArrow.Active = false;

    public void Launch() => Jolt("billiard_cue");

    public void Bounce() => Jolt("billiard_bounce");

    public void Vanish()
    {
        this.PlaySound("billiard_hit");
        piece.HideCanvas();
    }

    /// <summary>One turn of the ball: the eight goes down on the leading side and comes up again behind.</summary>
    public void Turn(Cell direction, float seconds)
    {
        this.PlaySound("billiard_roll");
        rollingBall.Active = true;
        eight.Turn(direction.ToScreenAxes(), seconds);
    }

    // The halo follows the ball from outside, so that it is not dimmed with it: a black ball is lost on the board.
    public void Update()
    {
        (halo.Position, halo.Scale) = (ball.Body.Position, ball.Body.Scale);
        halo.Visible = ball.Icon.Picture == ownPicture;
    }

    protected override void Awake()
    {
        halo.ColorTo(Hue.Teal.Light, 0.7f, Ease.InOutSine).PingPong();
        arrowHead.MoveXTo(Side * 1.25f, 0.3f, Ease.InOutSine).PingPong();
    }

    private static (Image Ball, RollingEight Eight) MakeRollingBall(float side)
    {
        var ball = new Image("specials/billiard-ball-plain", side);
        return (ball, ball.Add(new RollingEight(side)));
    }

    private void Jolt(string sound)
    {
        this.PlaySound(sound);
        piece.PlayAnimation(PieceStates.Bounce);
    }
}
