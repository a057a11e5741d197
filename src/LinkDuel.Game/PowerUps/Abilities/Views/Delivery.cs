/*
 * Flies a picture with a trail of sparks from a screen point to a tile, then hides it with a sound
 * and a ring. The tween moves picture and trail together while Play waits the same landAfter
 * seconds, so the landing follows the end of the flight.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Abilities.Views;

/// <summary>A piece's picture that arcs from the square, and lands on a tile as the real one appears.</summary>
internal sealed class Delivery(GridTile tile, Vector2 from, float landAfter, Picture picture, Color color)
    : TileShow(tile)
{
    private const float Side = 26;
    private const float ArcHeight = 45;
    private const float SwellInFlight = 0.5f;

    private static readonly ParticleStyle Trail =
        new("fx/spark") { Rate = 50, Life = (0.25f, 0.4f), Speed = (5, 25), Size = (6, 12), Trails = true };

    protected override IEnumerable<Wait> Play()
    {
        var start = from - this.ScreenPosition;
        var trail = Add(new ParticleSystem(Trail) { Position = start, StartColor = color, PlaysOnAwake = true });
        var load = Add(new Image(picture, Side) { Position = start });
        this.TweenValue(0, 1, landAfter, progress =>
        {
            var lift = MathF.Sin(progress * MathF.PI);
            // Halfway, the picture is at half of start, raised by 45 and swollen to 1.5 times its
            // size; at the end it rests on the tile.
            var place = (start * (1 - progress)) + new Vector2(0, lift * ArcHeight);
            // The heading comes from the step just made, so it must be taken before load.Position
            // is overwritten.
            load.Rotation = Angles.Of(place - load.Position);
            load.Scale = new Vector2(1 + (lift * SwellInFlight));
            load.Position = trail.Position = place;
        });
        yield return Wait.Seconds(landAfter);

        load.Visible = false;
        trail.Stop();
        this.PlaySound("piece_spawn");
        this.Burst(Bursts.Ring, this.ScreenPosition, color, scale: 0.8f);
        // Sparks already in the air live up to 0.4 seconds more.
        yield return Wait.Seconds(Trail.Life.Max);
    }
}
