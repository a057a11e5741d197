/*
 * Turns and fades a wheel of rays over one tile. The base class places the node there, runs Play
 * once and then destroys it.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Perks.Views;

/// <summary>The wheel of light that a mini star comes down into.</summary>
internal sealed class Starlight(GridTile tile) : TileShow(tile)
{
    private const float Seconds = 1.1f;

    protected override IEnumerable<Wait> Play()
    {
        // Replaces the tooltip layer that the base constructor set, so that the light lies beneath
        // the piece.
        DrawOrder = Layers.UnderPieces;
        var rays = Add(new Image("fx/rays", 130) { Color = Hue.Yellow.Main });
        Add(new Image("fx/glow", 70) { Color = Palette.Cream });
        this.PlaySound("perk_mini_star");
        this.Burst(Bursts.Ring, this.ScreenPosition, Hue.Yellow.Main);
        this.PopIn(0.4f);
        rays.RotateTo(-120, Seconds);
        this.FadeTo(0, Seconds, Ease.InCubic);
        yield return Wait.Seconds(Seconds);
    }
}
