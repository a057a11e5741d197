/*
 * Arranges the board by draw order: the overlay lies at the pieces' default order, the spots one
 * above it and the connectors one above those, while lit pieces take an order based on that of
 * linked ones. Show, Light and Breathe each apply one part of the effect to the tiles they are
 * given, and Hide undoes all three. Breathe and its running sequence share the list of breathing
 * pieces, and the sequence ends once that list is empty.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Board.Views;

namespace LinkDuel.Game.Tutorial.Views;

/// <summary>Dims the board, and lifts the cells of a forced link out of the dusk.</summary>
public sealed class BoardHighlight : Node
{
    private const float FadeSeconds = 0.5f;
    private const float BreathSeconds = 0.3f;
    private const float BreathScale = 1.3f;
    private const float SwayDegrees = 5;

    private const int SpotOrder = GridItem.SortOrderDefault + 1;
    private const int ConnectorOrder = SpotOrder + 1;
    private const int LitOrder = GridItem.SortOrderInLink + 3;

    private readonly GridManager grid;
    private readonly Box overlay = new(Screen.CoverSize.X, Screen.CoverSize.Y)
    {
        Fill = Palette.Shade.WithAlpha(0.45f),
        Alpha = 0,
        DrawOrder = GridItem.SortOrderDefault,
    };

    private readonly Node spots = new() { DrawOrder = SpotOrder };
    private List<GridItem> breathing = [];

    public BoardHighlight(GridManager grid)
    {
        this.grid = grid;
        Add(overlay);
        Add(spots);
    }

    public void Show(List<GridTile> tiles)
    {
        FadeOverlay(1);
        foreach (var (i, tile) in tiles.Index())
        {
            tile.Connector.DrawOrder = ConnectorOrder;
            // The index delays the spot's entrance, so the order of the tiles is the order in
            // which the spots appear. They stay until Hide.
            spots.Add(new HighlightSpot(tile.Size.X, i) { Position = tile.ScreenPosition });
        }
    }

    /// <summary>Brings the pieces of these tiles into the light, and leaves all others dim.</summary>
    public void Light(List<GridTile> tiles)
    {
        foreach (var piece in grid.Pieces)
        {
            // Pieces outside the list can't be selected either; an empty list locks the whole
            // board.
            piece.Selectable = tiles.Contains(piece.Tile);
            piece.DrawOrder = piece.Selectable ? LitOrder : GridItem.SortOrderDefault;
        }
    }

    /// <summary>Sends a wave through the pieces of these tiles, again and again, in place of the wave before.</summary>
    public void Breathe(List<GridTile> tiles)
    {
        this.StopSequences();
        foreach (var piece in breathing)
        {
            // A cancelled tween can leave a piece half grown or tilted, so its rest pose is set by
            // hand.
            piece.CancelTweens();
            (piece.Scale, piece.Rotation) = (Vector2.One, 0);
        }

        breathing = [.. tiles.Select(static tile => tile.CurrentItem).OfType<GridItem>()];
        this.Run(PlayBreathingAnimation());
    }

    public void Hide()
    {
        FadeOverlay(0);
        // An empty list stops the wave and resets its pieces; the sequence started for it ends at
        // once.
        Breathe([]);
        spots.DestroyChildren();
        foreach (var tile in grid.TileList)
        {
            tile.Connector.DrawOrder = Connector.SortOrder;
            tile.CurrentItem?.Selectable = true;
            // A piece whose order has been changed since it was lit keeps that newer order.
            if (tile.CurrentItem is { DrawOrder: LitOrder } piece)
            {
                piece.DrawOrder = GridItem.SortOrderDefault;
            }
        }
    }

    private IEnumerable<Wait> PlayBreathingAnimation()
    {
        while (breathing.Count > 0)
        {
            foreach (var piece in breathing)
            {
                piece.ScaleTo(BreathScale, BreathSeconds, Ease.InOutSine)
                    .Then().ScaleTo(1, BreathSeconds, Ease.InOutSine);
                piece.RotateTo(SwayDegrees, BreathSeconds, Ease.OutBounce)
                    .Then().RotateTo(0, BreathSeconds, Ease.OutBack);
                // Pieces start 0.15 s apart while a whole breath takes 0.6 s, so neighbours
                // overlap. With the pause below, one piece repeats every 0.15 + 0.6 = 0.75 s, and
                // six every 0.9 + 0.9 = 1.8 s.
                yield return Wait.Seconds(BreathSeconds / 2);
            }

            // A lone piece must have breathed out before it breathes in again.
            yield return Wait.Seconds(BreathSeconds / 2 * Math.Max(breathing.Count, 4));
        }
    }

    private void FadeOverlay(float alpha)
    {
        overlay.CancelTweens();
        overlay.FadeTo(alpha, FadeSeconds);
    }
}
