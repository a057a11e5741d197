using LinkDuel.Game.Board;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Abilities.Views;

/// <summary>A roller that runs down a tile and covers it in paint, under which the piece is changed.</summary>
internal sealed class PaintStroke(GridTile tile, Color paint, float coveredAfter) : TileShow(tile)
{
    private const float StrokeSeconds = 0.3f;
    private const float DrySeconds = 0.3f;

    private static readonly ParticleStyle Drops = Bursts.Shards with { Picture = "fx/dot", Burst = 6 };

    protected override IEnumerable<Wait> Play()
    {
        yield return Wait.Seconds(coveredAfter - StrokeSeconds);

        var side = Tile.Size.X;
        var coat = Add(new Node { Position = new(0, side / 2), Scale = new(1, 0) });
        coat.Add(new Image("fx/paint", side * 1.15f) { Position = new(0, -side / 2), Color = paint });

        // The roller's drum lies on the holder, and takes the colour of the paint.
        var roller = Add(new Node { Position = new(0, side / 2) });
        var tool = roller.Add(new Image("shows/paint-roller", side * 1.4f));
        tool.Position = new Vector2(0.06f, -0.38f) * side;
        tool.Add(new Image("shows/paint-roller-drum", tool.Size.X) { Color = paint });
        roller.PopIn(0.12f);
        roller.MoveYTo(-side / 2, StrokeSeconds, Ease.InOutSine);
        coat.ScaleTo(1, StrokeSeconds, Ease.InOutSine);
        yield return Wait.Seconds(StrokeSeconds);

        this.Burst(Drops, this.ScreenPosition, paint);
        roller.ScaleTo(0, DrySeconds / 2, Ease.InBack);
        coat.FadeTo(0, DrySeconds, Ease.InSine);
        yield return Wait.Seconds(DrySeconds);
    }
}
