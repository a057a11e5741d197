/*
 * Plays a sight over one tile in three stages: it lands, winds up until fireAfter, then flashes,
 * grows and fades. PerkCross sets fireAfter to its charge time plus the combo's own seconds to
 * show.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Perks.Views;

/// <summary>A sight that spins down onto a tile and lights up its row and its column before they go off.</summary>
internal sealed class CrossSight(GridTile tile, GridManager grid, float fireAfter) : TileShow(tile)
{
    private const float GlowDelayPerCell = 0.035f;
    private const float LandSeconds = 0.3f;
    private const float LeaveSeconds = 0.2f;

    protected override IEnumerable<Wait> Play()
    {
        var sight = Add(new Image("items/perk-cross", 54) { Scale = new(3), Rotation = 135, Alpha = 0 });
        this.PlaySound("perk_cross");
        sight.FadeTo(1, LandSeconds / 2);
        // The second leg takes what the landing leaves of fireAfter, so a fireAfter of 0.8 gives
        // 0.3 + 0.5 seconds. It must exceed LandSeconds.
        sight.RotateTo(0, LandSeconds, Ease.OutCubic).Then().RotateTo(-180, fireAfter - LandSeconds, Ease.InOutCubic);
        sight.ScaleTo(1, LandSeconds, Ease.OutCubic).Then().ScaleTo(1.4f, fireAfter - LandSeconds, Ease.InBack);
        // The glow spreads outwards: the sight's own tile lights at once, and one three cells away
        // after 3 * 0.035 = 0.105 seconds.
        foreach (var other in grid.TileList.Where(other => other.Cell.X == Tile.Cell.X || other.Cell.Y == Tile.Cell.Y))
        {
            other.Glow(Hue.Yellow.Main, other.Cell.DistanceTo(Tile.Cell) * GlowDelayPerCell);
        }

        yield return Wait.Seconds(fireAfter);

        this.Burst(Bursts.Flash, this.ScreenPosition, Palette.Cream, scale: 1.5f);
        sight.ScaleTo(2.5f, LeaveSeconds, Ease.OutCubic);
        sight.FadeTo(0, LeaveSeconds);
        yield return Wait.Seconds(LeaveSeconds);
    }
}
