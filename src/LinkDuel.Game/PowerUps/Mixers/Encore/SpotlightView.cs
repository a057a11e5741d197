/*
 * Draws a spotlight as three images: a spot, a frame round the tile and a beam that Update
 * stretches between the spot and a lamp in the wings. Awake starts a search that ends by setting
 * isSettled, and from then on Update tints all three to match the piece on the tile.
 * EncoreSpotlight drives the rest, and keeps the node alive for the seconds that GoOut or Flare
 * returns.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Mixers.Encore;

/// <summary>A light that searches the board from the wings, settles on its tile and takes its piece's colour.</summary>
internal sealed class SpotlightView : Node, IUpdatable
{
    private const int SearchRadius = 80;
    private const float SwaySeconds = 0.6f;
    private const float GlideSeconds = 0.5f;
    private const float FadeSeconds = 0.6f;
    private const float FlareSeconds = 1;
    private const float SearchingScale = 1.5f;
    private const float SearchingAlpha = 0.3f;
    private const float SettledAlpha = 0.6f;
    private const float WingDistance = 200;

    private readonly Image beam;
    private readonly Image spot;
    private readonly Image frame;
    private GridTile tile;
    /// <summary>
    /// Kept in this node's own space, as the spot's position is, so the lamp travels along when the
    /// light glides to another tile.
    /// </summary>
    private Vector2 lamp;
    /// <summary>
    /// Null until the first tint, so the first piece seen after settling always counts as a change.
    /// </summary>
    private Color? shownColor;
    private bool isSettled;

    public SpotlightView(GridTile tile)
    {
        (this.tile, DrawOrder) = (tile, Layers.UnderPieces);
        beam = Add(new Image("specials/spotlight-beam", 0) { Mode = ImageMode.Stretch, Alpha = 0.7f });
        spot = Add(new Image("fx/dot", tile.Size.X * 1.3f) { Scale = new(SearchingScale), Alpha = SearchingAlpha });
        frame = Add(new Image("specials/spotlight", tile.Size.X * 1.3f) { Alpha = 0 });
    }

    private Generator Random => Stage.LocalRandom;

    public void Update()
    {
        AimBeam();
        if (isSettled && tile.CurrentItem is { } piece && piece.PieceColor != shownColor)
        {
            // Paler than the piece, which would vanish in its own colour.
            var light = Color.Lerp(piece.PieceColor, Color.White, 0.5f);
            shownColor = piece.PieceColor;
            spot.ColorTo(light, FadeSeconds);
            // Waits as long as the spot needs to reach the middle of the tile after the search.
            frame.ColorTo(light, FadeSeconds).After(GlideSeconds);
            beam.ColorTo(light, FadeSeconds);
        }
    }

    public void GlideTo(GridTile target)
    {
        // Set before the move has run, so Update already compares colours with the new tile's
        // piece during the glide.
        tile = target;
        this.MoveToScreen(target.ScreenPosition, GlideSeconds, Ease.InOutCirc);
        this.PlaySound("spotlight");
    }

    public void Splash(IReadOnlyList<GridItem> painted)
    {
        this.PlaySound("encore");
        this.Burst(Bursts.Ring, this.ScreenPosition, tile.CurrentItem?.PieceColor, scale: 1.6f);
        foreach (var piece in painted)
        {
            piece.PlayAnimation(PieceStates.IntroWiggle);
            this.Burst(Bursts.Sparks with { Burst = 4 }, piece.ScreenPosition, piece.PieceColor, scale: 0.6f);
        }
    }

    /// <returns>The seconds that it takes.</returns>
    public float GoOut()
    {
        Stop();
        frame.RotateTo(200, FadeSeconds, Ease.InExpo);
        frame.ScaleTo(1.5f, FadeSeconds, Ease.InExpo);
        this.FadeTo(0, FadeSeconds, Ease.InExpo);
        return FadeSeconds;
    }

    /// <returns>The seconds that it takes.</returns>
    public float Flare()
    {
        Stop();
        frame.Visible = false;
        spot.ScaleTo(2.5f, FadeSeconds, Ease.OutSine);
        // The flare stays at full strength for half a second and fades in the next half, which
        // adds up to the second returned.
        this.FadeTo(0, FlareSeconds / 2, Ease.InExpo).After(FlareSeconds / 2);
        return FlareSeconds;
    }

    protected override void Awake()
    {
        Position = Parent!.FromScreen(tile.ScreenPosition);
        // Light comes from the nearer side: a tile left of the parent's middle gets its lamp 200
        // to the left, any other 200 to the right.
        var wing = Position.X < 0 ? -WingDistance : WingDistance;
        (spot.Position, lamp) = (new(wing, Random.Range(-300, 100)), new(wing, Random.Range(-300, 100)));
        this.Run(Spiral());
    }

    private IEnumerable<Wait> Spiral()
    {
        // The frame comes first: the tile counts as lit while the light is still searching for it.
        frame.FadeTo(1, FadeSeconds).After(GlideSeconds);
        // Each sway is narrower than the last: draws of 35 give ranges of 80, 45 and 10, so the
        // light settles after three sways, or 1.8 seconds.
        for (var range = SearchRadius; range > 0; range -= Random.Range(30, 40))
        {
            spot.MoveTo(Random.InsideUnitCircle() * range, SwaySeconds, Ease.InOutCubic);
            yield return Wait.Seconds(SwaySeconds);
        }

        isSettled = true;
        spot.MoveTo(Vector2.Zero, GlideSeconds, Ease.InOutCirc);
        spot.ScaleTo(1, GlideSeconds, Ease.InOutSine);
        spot.FadeTo(SettledAlpha, FadeSeconds);
        frame.RotateTo(360, 12).Loop();
    }

    /// <summary>The beam's picture has its source at the top.</summary>
    private void AimBeam()
    {
        var toLamp = lamp - spot.Position;
        // The beam is placed by its middle: a lamp 200 away gives a beam 200 long, centred 100
        // from the spot and as wide as the spot is at its current scale.
        beam.Position = spot.Position + (toLamp / 2);
        beam.Size = new Vector2(spot.Size.X * spot.Scale.X, toLamp.Length());
        beam.Rotation = Angles.Of(toLamp) - 90;
    }

    private void Stop()
    {
        // Keeps Update from starting new tints during the fade. The search must stop too, or it
        // would settle the light again.
        isSettled = false;
        this.StopSequences();
        frame.CancelTweens();
    }
}
