/*
 * Spawns a piece by building it from its item index, placing it on a tile, starting its animation
 * and item action, and then letting it fall or land. Pieces with a turn-end action are also
 * entered in the despawns list, which Destroy takes them out of again. Replace is Destroy followed
 * by Spawn, and Move shifts an existing piece between tiles after clearing the target. Collecting
 * goes through the match controller, whereas destroying acts on the piece itself.
 */
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Pieces;

/// <summary>Puts single pieces on the board, moves them and takes them off.</summary>
internal sealed class PieceSpawner(MatchContext match, EndOfTurnPieces despawns)
{
    private GridManager Grid => match.Grid;

    /// <summary>
    /// A colour index points into the grid's ItemTypes, so with five types 4 can spawn and 5
    /// cannot. Other indexes must be named by the board's prefabs.
    /// </summary>
    public bool CanSpawn(int itemIndex) =>
        ItemIndexes.IsColor(itemIndex) ? itemIndex < Grid.ItemTypes.Count : match.Prefabs.Board.Names(itemIndex);

    public GridItem Spawn(int itemIndex, GridTile tile, float offsetY)
    {
        var piece = Create(itemIndex);
        piece.Name = $"{itemIndex}_GridItem_{tile.Cell.X},{tile.Cell.Y}";
        // The piece must be on its tile before the steps below, because Drop reads its Tile to
        // work out the delay.
        tile.Place(piece);
        if (piece.TurnEndAction != TurnEndAction.None)
        {
            despawns.Add(piece);
        }

        piece.PlayAnimation(piece.Template.IntroAnimation);
        piece.ItemAction?.StartActions(piece);
        if (offsetY > 0)
        {
            Drop(piece, offsetY);
        }
        else
        {
            piece.Land();
        }

        return piece;
    }

    public GridItem SpawnHidden(int itemIndex, GridTile tile, float delay)
    {
        var piece = Spawn(itemIndex, tile, 0);
        if (delay > 0)
        {
            // Spawn has already started the intro, so Hidden has to be played after it to take its
            // place until Reveal runs.
            piece.PlayAnimation(PieceStates.Hidden);
            piece.CallAfter(delay, piece.View.Reveal);
        }

        return piece;
    }

    public GridItem Replace(int itemIndex, GridTile tile, float offsetY)
    {
        Destroy(tile.CurrentItem, 0);
        return Spawn(itemIndex, tile, offsetY);
    }

    public void Collect(GridItem? piece, float delay)
    {
        if (piece is not null)
        {
            match.Controller.CollectItemAtTile(piece.Tile.Cell, delay);
        }
    }

    public void Destroy(GridItem? piece, float delay)
    {
        if (piece is null)
        {
            return;
        }

        // Removal from the list happens at once, even when the destruction itself is delayed, so
        // the end of the turn no longer finds the piece there.
        despawns.Remove(piece);
        if (delay > 0)
        {
            match.Effects.After(delay, piece.Destroy);
        }
        else
        {
            piece.Destroy();
        }
    }

    public void Move(GridTile source, GridTile target, bool collectTarget)
    {
        // A link may have left a power-up on the tile that the moving piece is still taking off from.
        var piece = source.CurrentItem is { IsPowerUp: true } ? source.PreviousItem : source.CurrentItem;
        if (piece is null)
        {
            return;
        }

        // When the moving piece is the PreviousItem, the current item is the power-up, which must
        // stay on the source tile.
        if (source.CurrentItem == piece)
        {
            source.SetCurrentItem(null);
        }

        // Remembered before collecting, so that the check below can tell whether the same piece is
        // still there afterwards.
        var displaced = target.CurrentItem;
        if (collectTarget)
        {
            Collect(displaced, 0);
        }

        // A piece that withstood the hit would otherwise stay on the screen for ever, on nobody's tile.
        if (target.CurrentItem == displaced && displaced is not { IsMoving: true })
        {
            // A displaced piece that is already moving is left alone, and an empty target ends up
            // here with null, which Destroy ignores.
            Destroy(displaced, 0);
        }

        target.Place(piece);
    }

    private GridItem Create(int itemIndex)
    {
        if (ItemIndexes.IsColor(itemIndex))
        {
            return new GridItem(match, itemIndex, PieceTemplate.Ordinary, Grid.ItemTypes[itemIndex]);
        }

        // Throws if the index has no template or the template has no look, so callers can ask
        // CanSpawn first.
        return match.Prefabs.Board.TemplateOf(itemIndex) is { CustomItem: { } look } template
            ? new GridItem(match, itemIndex, template, look)
            : throw new ArgumentOutOfRangeException(nameof(itemIndex), itemIndex, "No piece has this item index.");
    }

    private void Drop(GridItem piece, float offsetY)
    {
        // Without a draw order of its own the piece is cut off at the board's edge.
        (piece.IsSpawning, piece.DrawOrder, piece.Position) = (true, null, new Vector2(0, offsetY));
        // Tiles with a larger Y start sooner: on a grid of height 7, Y 6 waits one drop delay and
        // Y 0 waits seven.
        var delay = Grid.ItemDropDelay * (Grid.Height - piece.Tile.Cell.Y);
        piece.FallToTile(delay, Grid.ItemDropTime * 2);
    }
}
