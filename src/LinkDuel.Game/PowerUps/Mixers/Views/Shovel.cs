/*
 * Swings a shovel over a treasure from the moment it wakes until Strike ends the dig. Strike swaps
 * the treasure's icon for a chest, throws up earth and bones, and destroys the shovel.
 */
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Mixers.Views;

/// <summary>Digs at a linked treasure until its turn comes, and then brings the chest to light.</summary>
internal sealed class Shovel(GridItem treasure) : Image("specials/shovel", 28)
{
    private const float StrokeSeconds = 0.12f;

    private static readonly Color Earth = Color.Rgb(0xA9683A);

    private static readonly ParticleStyle Bones =
        Bursts.Shards with { Picture = "specials/treasure-bone", Burst = 2, Size = (14, 18) };

    public void Strike()
    {
        treasure.View.Icon.Picture = "specials/treasure-chest";
        this.Burst(Bursts.Puff, treasure.ScreenPosition, Earth, layer: Layers.BoardEffects);
        this.Burst(Bones, treasure.ScreenPosition);
        Destroy();
    }

    protected override void Awake()
    {
        base.Awake();
        (Position, Rotation) = (new Vector2(15, 19), 15);
        // Swings between (15, 19) at 15 degrees and (7, 7) at -10. Both tweens start from the pose
        // set above and share one duration, which keeps push and tilt in step.
        this.MoveTo(new Vector2(7, 7), StrokeSeconds, Ease.InQuad).PingPong();
        this.RotateTo(-10, StrokeSeconds, Ease.InOutSine).PingPong();
        this.PlaySound("dig");
    }
}
