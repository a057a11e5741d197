/*
 * Shows a bundle of dynamite in step with a blast that is executed elsewhere. It drops, burns and
 * bursts, and the burst falls at fuseSeconds, which PerkDestroy takes from its blast's seconds to
 * show.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Perks.Views;

/// <summary>A bundle of dynamite that drops onto a tile and swells while its fuse burns.</summary>
internal sealed class Dynamite(GridTile tile, float fuseSeconds) : TileShow(tile)
{
    private const float DropSeconds = 0.22f;

    private static readonly ParticleStyle FuseSparks =
        new("fx/spark") { Rate = 45, Life = (0.2f, 0.35f), Speed = (40, 90), Size = (5, 9), Trails = true };

    protected override IEnumerable<Wait> Play()
    {
        var bundle = Add(new Image("items/perk-destroy", 56) { Position = new(0, 110), Rotation = 70 });
        var fuse = bundle.Add(new ParticleSystem(FuseSparks) { Position = new(17, 21), StartColor = Hue.Yellow.Main });
        this.PlaySound("whoosh");
        bundle.MoveYTo(3, DropSeconds, Ease.InQuad);
        bundle.RotateTo(-6, DropSeconds);
        bundle.Punch(1.6f, DropSeconds);
        yield return Wait.Seconds(DropSeconds);

        // The drop counts as part of the fuse: with fuseSeconds at 1, 0.78 seconds are left to
        // burn. The fuse must therefore outlast DropSeconds.
        var burning = fuseSeconds - DropSeconds;
        Tile.CurrentItem?.PlayAnimation(PieceStates.Bounce);
        this.PlaySound("fuse");
        this.Burst(Bursts.Puff, this.ScreenPosition, layer: Layers.BoardEffects);
        fuse.Play();
        bundle.Scale = new Vector2(1.3f, 0.75f);
        // Springs back from the squash set above in the first 30% of the burn and swells in the
        // other 70%, so the bundle is at its largest when the wait below ends.
        bundle.ScaleTo(1, burning * 0.3f, Ease.OutBack).Then().ScaleTo(1.55f, burning * 0.7f, Ease.InCubic);
        bundle.RotateTo(6, 0.05f, Ease.InOutSine).PingPong();
        yield return Wait.Seconds(burning);

        this.PlaySound("perk_destroy");
        this.Burst(Bursts.Flash, this.ScreenPosition, Palette.Cream, scale: 2.4f);
        this.Burst(Bursts.Shards, this.ScreenPosition, Hue.Red.Main, scale: 1.5f);
    }
}
