/*
 * Starts its tweens together on waking, so the toast tilts, rises and grows at once, then shrinks
 * and removes itself.
 */
namespace LinkDuel.Game.Board.Views;

/// <summary>The words that float up from a collected piece.</summary>
internal sealed class PieceToast(string text) : Label(text, TextStyles.Label)
{
    private const float RiseSeconds = 0.8f;
    private const float Rise = 40;

    protected override void Awake()
    {
        DrawOrder = Layers.Tooltip;
        this.RotateTo(Stage.LocalRandom.Range(-10, 10), RiseSeconds, Ease.OutCirc);
        this.MoveYTo(Position.Y + Rise, RiseSeconds, Ease.OutCirc);
        // Destroy hangs on the end of the chain, after 0.8 + 0.2 = 1 second.
        this.ScaleTo(1.5f, RiseSeconds, Ease.OutCirc).Then().ScaleTo(0, 0.2f, Ease.OutCirc).OnComplete(Destroy);
    }
}
