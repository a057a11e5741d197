using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Perks.Views;

/// <summary>The whirl under a piece that is chosen for a swap. It spins until it is cancelled or used.</summary>
internal sealed class Portal : Node
{
    private const float OpenSeconds = 1;
    private const float CancelSeconds = 0.5f;
    private const float LingerSeconds = 0.5f;
    private const float CloseSeconds = 1;
    private const float Beat = 0.1f;

    private readonly GridTile tile;
    private readonly Color color;
    private readonly Image whirl;

    public Portal(GridTile tile, Color color)
    {
        (this.tile, this.color, DrawOrder) = (tile, color, Layers.UnderPieces);
        Add(new Image("fx/glow", 70) { Color = color });
        whirl = Add(new Image("fx/swirl", 54));
        Add(new Image("fx/ring", 46) { Color = color });
    }

    public void Cancel()
    {
        tile.CurrentItem?.PlayAnimation(PieceStates.LinkCancel);
        this.PlaySound("link_back");
        Close(0, CancelSeconds);
    }

    /// <summary>Sends each portal's piece through to the other. Call it just before they change tiles.</summary>
    public void TradeWith(Portal other)
    {
        this.PlaySound("perk_swap");
        Send(other, 0);
        other.Send(this, Beat);
        other.tile.CurrentItem?.PlayAnimation(PieceStates.LinkCancel);
    }

    protected override void Awake()
    {
        (this.ScreenPosition, Scale) = (tile.ScreenPosition, Vector2.Zero);
        this.ScaleTo(1, OpenSeconds, Ease.OutElastic);
        whirl.RotateTo(-360, 1).Loop();
        tile.CurrentItem?.PlayAnimation(PieceStates.PortalStart);
        this.PlaySound("sparkle");
    }

    private void Send(Portal exit, float delay)
    {
        if (tile.CurrentItem is { } piece)
        {
            // Only the picture stays behind: for the rules the piece is on its new tile at once.
            piece.View.Position = tile.Position - exit.tile.Position;
            piece.CallAfter(delay, () => piece.PlayAnimation(PieceStates.PortalIn));
            piece.CallAfter(delay + Beat, () =>
            {
                piece.View.Position = Vector2.Zero;
                piece.PlayAnimation(PieceStates.PortalOut);
                piece.Burst(Bursts.Sparks, piece.ScreenPosition, exit.color);
            });
        }

        Close(LingerSeconds, CloseSeconds);
    }

    private void Close(float delay, float seconds)
    {
        this.ScaleTo(0, seconds, Ease.OutQuad).After(delay);
        this.DestroyAfter(delay + seconds);
    }
}
