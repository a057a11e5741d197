/*
 * Draws a beam that grows from a starting point to a tile in hitAfter seconds, flashes there, then
 * thins out for 0.3 seconds. Play runs these phases in turn, its waits matching the scale
 * animations they follow.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Abilities.Shows;

/// <summary>A ray that shoots from the square and strikes a tile as its piece is collected.</summary>
internal sealed class Comet(GridTile tile, Vector2 from, float hitAfter, Color color) : TileShow(tile)
{
    private const float FadeSeconds = 0.3f;

    protected override IEnumerable<Wait> Play()
    {
        var way = this.ScreenPosition - from;
        // Positions are relative to the tile, so -way is the starting point, and a zero X scale
        // hides the beam until it grows.
        var beam = Add(new Node { Position = -way, Rotation = Angles.Of(way), Scale = new(0, 1) });
        beam.Add(new Image("fx/streak", way.Length(), 60) { Position = new(way.Length() / 2, 0), Color = color, Mode = ImageMode.Stretch });
        beam.Add(new Image("fx/streak", way.Length(), 24) { Position = new(way.Length() / 2, 0), Mode = ImageMode.Stretch });
        beam.ScaleTo(1, hitAfter);
        yield return Wait.Seconds(hitAfter);

        this.Burst(Bursts.Flash, this.ScreenPosition, color);
        beam.ScaleTo(new Vector2(1, 0), FadeSeconds, Ease.OutQuad);
        yield return Wait.Seconds(FadeSeconds);
    }
}
