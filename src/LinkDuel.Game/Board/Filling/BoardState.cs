using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.Board.Filling;

/// <summary>The values that a special piece has come by since it was spawned.</summary>
/// <param name="Tile">The place of its tile in board order.</param>
internal sealed record PieceState(int Tile, int Bonus, int Hitpoints);

/// <summary>All that a board at rest holds beyond its <see cref="BoardText"/>.</summary>
internal sealed record BoardState(
    int GridSeed, int CursorSeed, int CursorIndex, int DropIndex, IReadOnlyList<PieceState> Pieces)
{
    public static BoardState Of(GridManager grid) => new(
        grid.GridSeed,
        grid.Cursor.Seed,
        grid.Cursor.Index,
        grid.DropIndex,
        [
            .. from piece in grid.Pieces
               where piece.ItemIndex >= ItemIndexes.FirstSpecial
               select new PieceState(grid.IndexOf(piece.Tile), piece.Bonus, piece.Hitpoints),
        ]);

    /// <summary>Completes a board whose pieces are in place, and says whether this state fits it.</summary>
    public bool TryApplyTo(GridManager grid)
    {
        if (CursorIndex < 0 || CursorIndex >= grid.TileList.Count || DropIndex < 0)
        {
            return false;
        }

        grid.Cursor.Shuffle(grid.TileList, grid.Stage.SharedRandom, CursorSeed);
        (grid.GridSeed, grid.Cursor.Index, grid.DropIndex) = (GridSeed, CursorIndex, DropIndex);
        foreach (var saved in Pieces)
        {
            if (saved is null || grid.TileList.ElementAtOrDefault(saved.Tile)?.CurrentItem is not { } piece)
            {
                return false;
            }

            Restore(piece, saved);
        }

        return true;
    }

    private static void Restore(GridItem piece, PieceState saved)
    {
        piece.Hitpoints = saved.Hitpoints;
        if (piece.Bonus != saved.Bonus)
        {
            piece.Bonus = saved.Bonus;
            piece.UpdateValue();
        }
    }
}
