/*
 * Shows a ray reaching a tile after hitAfter seconds, then a flash and a fade of 0.3 seconds. Play
 * lays a white streak over a wider coloured one under a single node, so one scale animation
 * stretches or thins both.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Abilities.Views;

/// <summary>A ray that shoots from the square and strikes a tile as its piece is collected.</summary>
internal sealed class Comet(GridTile tile, Vector2 from, float hitAfter, Color color) : TileShow(tile)
{
    private const float FadeSeconds = 0.3f;

    protected override IEnumerable<Wait> Play()
    {
        var way = this.ScreenPosition - from;
        var beam = Add(new Node { Position = -way, Rotation = Angles.Of(way), Scale = new(0, 1) });
        beam.Add(Streak(way.Length(), 60, color));
        beam.Add(Streak(way.Length(), 24, Color.White));
        beam.ScaleTo(1, hitAfter);
        yield return Wait.Seconds(hitAfter);

        this.Burst(Bursts.Flash, this.ScreenPosition, color);
        beam.ScaleTo(new Vector2(1, 0), FadeSeconds, Ease.OutQuad);
        yield return Wait.Seconds(FadeSeconds);
    }

    /// <summary>
    /// Centred at half its length, the streak starts at the beam's origin: one of length 200 sits
    /// at 100 and spans 0 to 200.
    /// </summary>
    private static Image Streak(float length, float width, Color tint) =>
        new("fx/streak", length, width) { Position = new(length / 2, 0), Color = tint, Mode = ImageMode.Stretch };
}
