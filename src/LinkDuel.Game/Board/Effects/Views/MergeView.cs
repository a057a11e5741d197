/*
 * Awake starts the whole effect, which needs no further calls: rays swell while a ring shrinks
 * onto the centre and sets off the bursts, then the rays fade and the view destroys itself.
 */
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Effects.Views;

/// <summary>Light that gathers on the tile where power-ups meet, and flashes when they have.</summary>
internal sealed class MergeView : Node
{
    private const float GatherSeconds = 0.3f;
    private const float FlashSeconds = 0.3f;

    protected override void Awake()
    {
        DrawOrder = Layers.BoardEffects;
        this.PlaySound("power_up_merge");
        var rays = Add(new Image("fx/rays", 170) { Scale = Vector2.Zero, DrawOrder = GridItem.SortOrderInLink });
        Rainbow.Cycle(rays);
        rays.RotateTo(-140, GatherSeconds + FlashSeconds);
        // This chain sets the view's lifetime: it ends after 0.6 seconds, while the ring's bursts
        // are due at 0.3.
        rays.ScaleTo(1, GatherSeconds, Ease.OutBack).Then().FadeTo(0, FlashSeconds).OnComplete(Destroy);

        var ring = Add(new Image("fx/ring", 170) { Alpha = 0 });
        ring.FadeTo(1, GatherSeconds / 2);
        ring.ScaleTo(0, GatherSeconds, Ease.InCubic).OnComplete(() =>
        {
            this.Burst(Bursts.Flash, Position, scale: 2.2f);
            this.Burst(Bursts.Sparks with { Colors = Palette.Confetti }, Position, scale: 1.6f);
        });
    }
}
