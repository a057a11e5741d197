using LinkDuel.Game.Board.Links.Execution;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Views;

/// <summary>
/// The way of a collected piece: it swells, bursts, is tossed aside and flies to the score. No rule reads it.
/// </summary>
internal sealed class PieceFlight(MatchContext match, GridItem piece, ExecutionPace pace)
{
    private const float SwollenScale = 1.4f;
    private const float FlyingScale = 0.6f;
    private const float TossShare = 0.7f;
    private const float AnticipationSeconds = 0.2f;
    private const float WanderDistance = 0.3f * Screen.WorldUnit;
    private const float TrailAlpha = 0.1f;
    private const int MostTilt = 30;

    private static readonly ParticleStyle Trail =
        new("fx/glow") { Rate = 70, Life = (0.2f, 0.3f), Speed = (0, 8), Size = (22, 30), Trails = true };

    private Generator Random => piece.Stage.LocalRandom;

    /// <summary>Moves a piece onto a tile along a slight curve.</summary>
    public static void Converge(GridItem piece, GridTile tile, float seconds, float delay = 0)
    {
        var place = piece.Parent!.FromScreen(tile.ScreenPosition);
        piece.MoveXTo(place.X, seconds, Ease.InOutSine).After(delay);
        piece.MoveYTo(place.Y, seconds, Ease.InOutQuad).After(delay);
    }

    /// <summary>Bursts a piece into particles of its colour. What goes off by itself is not seen again.</summary>
    public static void ClearEffect(GridItem piece)
    {
        if (piece.CollectEffect is not { } particle)
        {
            return;
        }

        var place = piece.ScreenPosition;
        piece.Burst(Bursts.Flash, place, piece.PieceColor, layer: Connector.SortOrder);
        piece.Burst(Bursts.Shards with { Picture = particle }, place, piece.PieceColor, layer: Layers.BoardEffects);
        if (piece.IsPowerUp || piece.Template.ClearAnimation != "")
        {
            piece.HideCanvasDelayed();
        }
    }

    /// <summary>Takes the piece out of its tile, to wait for its turn.</summary>
    public void Lift(float delay)
    {
        piece.CancelTweens();
        piece.Reparent(match.Grid.View.Air);
        (piece.DrawOrder, piece.Selectable) = (GridItem.SortOrderCollect, true);
        piece.Star?.Rejoice();
        piece.SkeletonAnimator?.PlayCollectAnimation();
        piece.View.SetShimmer(false);
        piece.View.Glow.ColorTo(piece.PieceColor * 1.2f, 1);
        piece.PlayAnimationDelayed(
            piece.IsMerging ? PieceStates.LinkAdd : piece.Template.ClearAnimation, delay - AnticipationSeconds);
        piece.ScaleTo(SwollenScale, pace.SwellTime, Ease.InSine).After(delay);
    }

    /// <summary>Sends a power-up to the tile where it will go off.</summary>
    public void Travel(GridTile target, float delay)
    {
        var half = delay / 2;
        piece.MoveTo(piece.Position + (Random.InsideUnitCircle() * WanderDistance), half, Ease.OutSine);
        piece.RotateTo(Tilt(), half, Ease.OutSine).Then().RotateTo(0, delay * 0.4f, Ease.OutSine);
        Converge(piece, target, half, delay: half);
    }

    public void Pop(float delay)
    {
        piece.PlaySound(piece.Sounds.CollectItem);
        match.Services.Vibration.EmphasisHaptic(delay + 0.1f, 0.7f);
    }

    /// <param name="isCharge">Whether the piece charges the booster, for which it draws a golden trail.</param>
    public void FlyToScore(bool isCharge)
    {
        piece.PlayAnimation(piece.CollectAnimation);
        piece.ShowToast();
        ClearEffect(piece);
        piece.View.Shadow.Visible = false;

        var seconds = pace.CollectTime * TossShare;
        var toss = Random.InsideUnitCircle() * piece.Template.ThrowDistance * Screen.WorldUnit;
        piece.RotateTo(Tilt(), seconds, Ease.OutSine);
        piece.ScaleTo(1.05f, seconds, Ease.OutCubic).After(Clock.StepSeconds);
        piece.MoveTo(piece.Position + toss, seconds, Ease.OutSine)
            .OnComplete(() => Fly(isCharge ? Palette.Cream : piece.PieceColor.WithAlpha(TrailAlpha)));
    }

    private void Fly(Color trail)
    {
        var score = match.Hud.PanelOf(isOpponent: !match.Director.IsMyTurn()).Score;
        var (place, seconds) = (piece.Parent!.FromScreen(score.ScreenPosition), pace.CollectTime * (1 - TossShare));
        piece.DrawOrder = Layers.Tooltip;
        piece.Insert(0, new ParticleSystem(Trail) { StartColor = trail }).Play();
        piece.ScaleTo(FlyingScale, seconds);
        piece.MoveXTo(place.X, seconds, Ease.OutSine);
        piece.MoveYTo(place.Y, seconds, Ease.InSine).OnComplete(() =>
        {
            score.Bounce();
            piece.Destroy();
        });
    }

    private float Tilt() => Random.Range(-MostTilt, MostTilt);
}
