/*
 * Dresses up a ball for the length of a hop and then puts it back as it was. Awake hides the
 * ball's value and shadow, lets a Lob carry the ball and slides a copy of the shadow beneath it.
 * The owner of the hop has to call Land at its end, since only that restores the ball.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.ItemActions.Views;

/// <summary>One hop of the bonus ball: it spins through the air while its shadow slides over the board.</summary>
internal sealed class BallHopView(GridItem ball, GridTile target, float seconds) : Node
{
    private const float SpinDegrees = 1000;
    private const float ShadowScale = 0.8f;
    private const float FarShadowScale = 0.5f;

    public void Land()
    {
        // The spin ends at 1000 degrees, two turns and 280 more, so the ball would stay tilted
        // without the reset below.
        Destroy();
        ball.ResetOffset();
        (ball.Rotation, ball.Scale, ball.DrawOrder) = (0, Vector2.One, GridItem.SortOrderDefault);
        ball.View.Value.Visible = ball.View.Shadow.Visible = true;
        ball.PlayAnimation(PieceStates.Bounce);
        ball.PlayTextAnimation(PieceStates.Bounce);
        ball.PlaySound("thump");
        ball.Burst(Bursts.Ring, ball.ScreenPosition, ball.PieceColor, layer: Layers.BoardEffects);
    }

    protected override void Awake()
    {
        // In case the ball never lands.
        this.DestroyAfter(seconds * 2);
        ball.DrawOrder = Lob.SortOrder;
        ball.View.Value.Visible = ball.View.Shadow.Visible = false;
        ball.PlayAnimation(PieceStates.Bounce);
        this.PlaySound("bonus_ball");
        this.Burst(Bursts.Sparks, ball.ScreenPosition, ball.PieceColor);

        // A ball going from column 5 to 2 turns by +1000 degrees; one going right or staying in
        // its column turns by -1000.
        var spin = ball.Tile.Cell.X > target.Cell.X ? SpinDegrees : -SpinDegrees;
        this.TweenValue(0, spin, seconds, degrees => ball.Rotation = degrees, Ease.InOutSine);
        Add(new Lob(ball, target, seconds));
        SlideShadow(ball.View);
    }

    private void SlideShadow(PieceView piece)
    {
        var shadow = Add(new Image(piece.Shadow.Picture, piece.Shadow.Size.X));
        shadow.DrawOrder = GridItem.SortOrderDefault;
        (shadow.Position, shadow.Scale) = (FromTile(ball.Tile), new Vector2(ShadowScale));
        shadow.MoveTo(FromTile(target), seconds);
        // The shadow is smallest halfway, when the Lob has the ball at its highest.
        shadow.ScaleTo(FarShadowScale, seconds / 2).PingPong(1);

        Vector2 FromTile(GridTile tile) => this.FromScreen(tile.ScreenPosition) + piece.Shadow.Position;
    }
}
