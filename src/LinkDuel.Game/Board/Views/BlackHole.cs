using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.Board.Views;

/// <summary>Swallows the pieces: they recoil from it, are drawn in, and whirl around it until they are gone.</summary>
internal sealed class BlackHole(IReadOnlyList<GridItem> pieces) : Node
{
    private const int PullSteps = 40;
    private const int WhirlSteps = 180;
    private const float ShrinkSeconds = 3;

    /// <summary>A piece this many world units away is pulled at the plain speed, and a nearer one faster.</summary>
    private const float PullDistance = 3;

    /// <summary>Keeps the pull finite right above the hole.</summary>
    private const float NearestPull = 0.25f;

    private static readonly Vector2 Place = new(0, -2 * Screen.WorldUnit);
    private static readonly Matrix3x2 WhirlTurn = Matrix3x2.CreateRotation(float.DegreesToRadians(75));

    /// <summary>In world units a second; below 0 the pieces back away.</summary>
    private float speed;

    protected override void Awake()
    {
        this.ScreenPosition = Place;
        Add(new Image("shows/black-hole", 120) { DrawOrder = Connector.SortOrder }).RotateTo(-360, 1).Loop();

        // The recoil is written last, and so has the say for as long as it lasts.
        this.TweenValue(1, 8, 1, pull => speed = pull);
        this.TweenValue(1, 5, 0.5f, calm => speed = -3 / calm, Ease.InSine);
        this.Run(Swallow());
    }

    private IEnumerable<Wait> Swallow()
    {
        for (var step = 0; step < PullSteps; step++)
        {
            Move(static (inwards, distance) => inwards * PullDistance / MathF.Max(distance, NearestPull));
            yield return Wait.NextStep;
        }

        foreach (var piece in pieces)
        {
            piece.OrNull()?.ScaleTo(0, ShrinkSeconds);
        }

        for (var step = 0; step < WhirlSteps; step++)
        {
            Move(static (inwards, _) => Vector2.Transform(inwards, WhirlTurn));
            yield return Wait.NextStep;
        }
    }

    /// <param name="course">A piece's way, given the hole's direction and its distance in world units.</param>
    private void Move(Func<Vector2, float, Vector2> course)
    {
        var stride = speed * Stage.Clock.DeltaTime * Screen.WorldUnit;
        foreach (var piece in pieces.Where(static piece => !piece.IsDestroyed))
        {
            var toHole = Place - piece.ScreenPosition;
            var inwards = Angles.Direction(Angles.Of(toHole));
            piece.ScreenPosition += course(inwards, toHole.Length() / Screen.WorldUnit) * stride;
        }
    }
}
