/*
 * Animates the star with two endless loops that Awake starts alongside the flight onto the board.
 * One loop swirls at irregular intervals, and the other polls the current link and the tooltip's
 * position to choose the face and where it looks. The flight moves the piece's view, the swirl
 * lies in the view's body, and the face is a child of this node. Rejoice ends both loops when the
 * piece is collected.
 */
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Pieces;

/// <summary>
/// Brings the star piece to life: it spins in from the sky, swirls now and then, and watches the finger.
/// </summary>
public sealed class StarSpecial : Node
{
    private const float FlightSeconds = 0.5f;
    private const float FirstLookDelay = 2;
    private const float LookSeconds = 0.3f;
    private const float LookReach = 2;
    private const float LookDistance = 2 * Screen.WorldUnit;
    private const float SwirlPause = 2;
    private const float LongestDawdle = 3;
    /// <summary>
    /// Turns the gaze into an angle: a gaze of (2, 0) is 20 degrees sideways, and its cosine
    /// narrows the face to about 0.94 of its width while the height stays at 1.
    /// </summary>
    private const float TurnDegreesPerReach = 10;

    private static readonly Vector2 SpawnOffset = new Vector2(10, 5) * Screen.WorldUnit;
    private static readonly Picture EyesIdle = "specials/mini-star-face";
    private static readonly Picture EyesNearby = "specials/mini-star-face-eager";
    private static readonly Picture EyesInLink = "specials/mini-star-face-happy";

    private readonly MatchContext match;
    private readonly GridItem piece;
    private readonly Image swirl;
    private readonly Image face;

    public StarSpecial(MatchContext match, GridItem piece)
    {
        (this.match, this.piece) = (match, piece);
        var side = piece.View.Icon.Size.X;
        // Inserted at index 0 to lie behind the body's other children, and transparent until Swirl
        // fades it in.
        swirl = piece.View.Body.Insert(0, new Image("specials/mini-star-swirl", side * 1.3f) { Alpha = 0 });
        face = Add(new Image(EyesIdle, side));
    }

    /// <summary>The star is being collected.</summary>
    public void Rejoice()
    {
        // The loops must stop first, or WatchTheFinger would soon overwrite the happy face.
        this.StopSequences();
        face.Picture = EyesInLink;
        Swirl();
    }

    protected override void Awake()
    {
        var view = piece.View;
        (view.DrawOrder, view.Position) = (Layers.BoardEffects, SpawnOffset);
        view.Rotation = 360 * Stage.LocalRandom.Range(5, 8);
        view.RotateTo(0, FlightSeconds, Ease.OutCubic);
        view.MoveTo(Vector2.Zero, FlightSeconds).OnComplete(() =>
        {
            // The star needs a draw order of its own only in flight, where it starts far outside
            // the board and would be cut off at the edge.
            view.DrawOrder = null;
            piece.PlayAnimation(PieceStates.Bounce);
            this.Burst(Bursts.Sparks, piece.ScreenPosition, piece.PieceColor);
            this.PlaySound("sparkle");
        });
        this.Run(SwirlNowAndThen());
        this.Run(WatchTheFinger());
    }

    /// <summary>A face that turns aside looks narrower.</summary>
    private static Vector2 Foreshortened(Vector2 gaze) =>
        Vector2.Cos(Vector2.DegreesToRadians(gaze * TurnDegreesPerReach));

    private IEnumerable<Wait> SwirlNowAndThen()
    {
        // Carries twice the last dawdle into the next wait. After a dawdle of 1 second, which
        // makes a first wait of 3, the next wait is 4 seconds plus its own dawdle.
        var rest = 0f;
        while (true)
        {
            var dawdle = LongestDawdle * Stage.LocalRandom.Value();
            yield return Wait.Seconds(rest + SwirlPause + dawdle);
            Swirl();
            rest = 2 * dawdle;
        }
    }

    private void Swirl()
    {
        // The last swirl ended at -360, so without this reset the next one would have no way left
        // to turn.
        swirl.Rotation = 0;
        swirl.RotateTo(-360, 0.9f, Ease.InOutSine);
        swirl.FadeTo(1, 0.45f).Then().FadeTo(0, 0.45f);
    }

    private IEnumerable<Wait> WatchTheFinger()
    {
        yield return Wait.Seconds(FirstLookDelay);
        while (true)
        {
            var link = match.Controller.TileLink;
            var toFinger = match.Tooltip.ScreenPosition - piece.ScreenPosition;
            var isLinked = link.Count > 0 && link.Contains(piece.Tile);
            // A length of 0 is ruled out because normalizing a zero vector gives NaN, which would
            // then reach the face's position.
            var isNearby = link.Count > 0 && !isLinked && toFinger.Length() is > 0 and <= LookDistance;
            var gaze = isNearby ? Vector2.Normalize(toFinger) * LookReach : Vector2.Zero;
            face.Picture = isLinked ? EyesInLink : isNearby ? EyesNearby : EyesIdle;
            // Tweens start only when the gaze has changed, and the wait below lasts as long as
            // they do, so one look ends before the next begins.
            if (gaze != face.Position)
            {
                face.MoveTo(gaze, LookSeconds, Ease.InCirc);
                face.ScaleTo(Foreshortened(gaze), LookSeconds, Ease.InCirc);
            }

            yield return Wait.Seconds(LookSeconds);
        }
    }
}
