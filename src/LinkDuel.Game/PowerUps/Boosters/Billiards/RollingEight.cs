namespace LinkDuel.Game.PowerUps.Boosters.Billiards;

/// <summary>
/// The eight of a rolling ball: it runs to the ball's rim along the way of the roll, narrowing as a mark on a sphere
/// does when it turns away, and comes up again on the other side. It is drawn squashed rather than seen through a
/// window, so that it takes the sprites' own program whichever way the ball is squashed or turned, and from the raster
/// that its unsquashed size calls for.
/// </summary>
public sealed class RollingEight(float side) : Image("specials/billiard-eight", side)
{
    /// <summary>The ball's radius and the eight's, as parts of the picture's side.</summary>
    private const float BallRadius = 0.42f;
    private const float EightRadius = 0.21f;

    /// <summary>Which way the ball rolls, on the screen's axes.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitX;

    /// <summary>How far a turn has gone, from 0 (the eight on top) through 0.5 (on the rim) to 1 (on top again).</summary>
    public float Turned { get; set; }

    /// <summary>A turn of the ball over <paramref name="seconds"/>.</summary>
    public void Turn(Vector2 direction, float seconds)
    {
        (Direction, Turned) = (Vector2.Normalize(direction), 0);
        this.CancelTweens();
        this.TweenValue(0, 1, seconds, turned => Turned = turned);
    }

    protected override void DrawWhole(Painter painter)
    {
        if (Picture is not { } picture || !Stage.Art.Contains(picture))
        {
            return;
        }

        // The eight's angle from the top of the ball: past the rim it is on the side that comes up.
        var angle = Turned * MathF.PI;
        angle -= angle > MathF.PI / 2 ? MathF.PI : 0;
        var (narrowing, side) = (MathF.Cos(angle), Size.X);
        var offset = ((BallRadius - (EightRadius * narrowing)) * MathF.Sin(angle)) * side;
        painter.DrawPicture(picture, Painter.Centred(Size), Color.White, Squash(narrowing, offset));
    }

    /// <summary>Narrows the picture along <see cref="Direction"/> and moves it that way, on the canvas's axes.</summary>
    private Matrix3x2 Squash(float narrowing, float offset)
    {
        var way = Painter.ToCanvas(Direction);
        var (x, y, less) = (way.X, way.Y, narrowing - 1);
        return new Matrix3x2(
            1 + (less * x * x), less * x * y,
            less * x * y, 1 + (less * y * y),
            offset * x, offset * y);
    }
}
