/*
 * Shows a disco ball that swells, spins and shoots beams at pieces. The owner sets Position first,
 * because Aim measures each beam from it, then calls Aim once per piece and Shatter at the end.
 * The view collects nothing itself; the owner must time that to match the beams.
 */
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Effects.Views;

/// <summary>
/// The disco ball at work: it swells over its tile and shoots a beam at each piece that it will take.
/// </summary>
internal sealed class DiscoBallView : Node
{
    private const float BeamWidth = 0.3f * Screen.WorldUnit;
    private const float BeamSeconds = 0.4f;
    private const float LatestBeam = 0.8f;

    private readonly Node beams = new() { DrawOrder = GridItem.SortOrderInLink };
    private readonly Image rays = new("fx/rays", 70);
    private readonly Image ball = new("pieces/disco-ball", 34);

    public DiscoBallView()
    {
        DrawOrder = Layers.BoardEffects;
        Add(beams);
        Add(rays);
        Add(ball);
    }

    /// <param name="latest">The seconds until the piece is collected, by which the beam must have reached it.</param>
    public void Aim(GridItem piece, float latest)
    {
        var span = piece.ScreenPosition - Position;
        var beam = beams.Add(new Node { Rotation = Angles.Of(span), Scale = Vector2.Zero });
        // The box is centred halfway along the span, so that one end stays at the ball while the
        // beam grows from zero scale.
        var halo = beam.Add(new Box(span.Length(), BeamWidth * 0.6f, BeamWidth));
        (halo.Position, halo.Fill) = (new Vector2(span.Length() / 2, 0), piece.PieceColor.WithAlpha(0.6f));
        halo.Add(new Box(span.Length(), BeamWidth * 0.18f, BeamWidth));

        // Beams start at scattered times but land by the deadline if it leaves them BeamSeconds. A
        // latest of 1.8 allows delays up to 0.8, and 0.5 allows 0.1; below 0.4 the delay is 0.
        var delay = Stage.LocalRandom.Range(0, Math.Clamp(latest - BeamSeconds, 0, LatestBeam));
        beam.ScaleTo(1, BeamSeconds, Ease.OutCubic).After(delay).OnComplete(() =>
        {
            // The piece may be gone by the time the beam lands.
            piece.OrNull()?.PlayAnimation(PieceStates.LinkAdd);
            this.PlaySound("disco_zap", 1 + delay);
        });
    }

    public void Shatter()
    {
        this.PlaySound("star_burst");
        this.Burst(Bursts.Flash, Position, scale: 3);
        this.Burst(Bursts.Ring, Position, scale: 3);
        this.Burst(Bursts.Confetti, Position);
    }

    protected override void Awake()
    {
        this.PlaySound("disco_ball");
        Rainbow.Cycle(rays);
        rays.ScaleTo(2, 0.4f, Ease.OutBack);
        rays.RotateTo(-360, 2).Loop();
        ball.ScaleTo(1.7f, 0.4f, Ease.OutBack).Then().ScaleTo(1.9f, 0.12f, Ease.InOutSine).PingPong();
        ball.RotateTo(360, 1.2f).Loop();
    }
}
