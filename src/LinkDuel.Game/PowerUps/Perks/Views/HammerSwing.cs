using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Perks.Views;

/// <summary>A hammer that takes aim with a tap, winds up and comes down on a tile.</summary>
internal sealed class HammerSwing : TileShow
{
    private const float AimSeconds = 0.3f;
    private const float TapSeconds = 0.1f;
    private const float BlowSeconds = 0.08f;
    private const float LeaveSeconds = 0.45f;

    // Angles of the handle from upright. At the blow it lies flat, with the head on the piece.
    private const float Aimed = 65;
    private const float Touching = 82;
    private const float WoundUp = -25;
    private const float Landed = 92;

    private readonly float hitAfter;
    private readonly Image target;
    private readonly Node wrist;

    public HammerSwing(GridTile tile, float hitAfter)
        : base(tile)
    {
        this.hitAfter = hitAfter;
        target = Add(new Image("fx/ring", 36) { Color = Hue.Yellow.Main });

        // The picture leans, so it is set upright with its grip on the wrist.
        wrist = Add(new Node { new Image("items/perk-hammer", 76) { Position = new(1, 28), Rotation = 38 } });
        wrist.Position = new Vector2(44, 26);
    }

    protected override IEnumerable<Wait> Play()
    {
        // The hand comes from the middle of the board, so that it never leaves the screen.
        Scale = new Vector2(this.ScreenPosition.X > 0 ? -1 : 1, 1);
        this.PlaySound("whoosh");
        target.Punch(2.2f, AimSeconds);
        wrist.PopIn(AimSeconds);
        wrist.RotateTo(Aimed, AimSeconds, Ease.OutBack)
            .Then().RotateTo(Touching, TapSeconds, Ease.InQuad).OnComplete(Tap)
            .Then().RotateTo(WoundUp, 0.4f, Ease.OutCubic);
        wrist.ScaleTo(1.3f, 0.4f, Ease.OutSine).After(AimSeconds + TapSeconds);
        yield return Wait.Seconds(hitAfter - BlowSeconds);

        wrist.RotateTo(Landed, BlowSeconds, Ease.InQuad);
        wrist.ScaleTo(1, BlowSeconds);
        wrist.MoveYTo(14, BlowSeconds, Ease.InQuad);
        yield return Wait.Seconds(BlowSeconds);

        Hit();
        wrist.RotateTo(50, LeaveSeconds, Ease.OutCubic).After(0.08f);
        wrist.FadeTo(0, LeaveSeconds, Ease.InCubic);
        yield return Wait.Seconds(LeaveSeconds);
    }

    private void Tap()
    {
        Tile.CurrentItem?.PlayAnimation(PieceStates.Bounce);
        this.PlaySound("thump", 1.6f);
    }

    private void Hit()
    {
        target.Visible = false;
        this.PlaySound("perk_hammer");
        this.ShakeCamera(0.3f);
        this.Burst(Bursts.Flash, this.ScreenPosition);
        this.Burst(Bursts.Ring, this.ScreenPosition, scale: 1.3f);
        this.Burst(Bursts.Sparks, this.ScreenPosition, Hue.Yellow.Main, scale: 1.3f);
    }
}
