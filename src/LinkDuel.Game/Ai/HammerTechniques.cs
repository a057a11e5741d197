using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.Ai;

/// <summary>Tells whether knocking a piece out lets the column above it fall into something good.</summary>
internal static class HammerTechniques
{
    public static bool CheckIfSuitableForHammer(GridTile tile) =>
        tile is { CurrentItem: { IsRainbow: false } piece, ConnectUp.CurrentItem: { } falling }
        && (BuildsATower(tile, falling) || (!Fits(falling, piece.Type) && ClosesASquare(tile, falling.Type)));

    /// <summary>Whether there is a piece and it links with the type.</summary>
    public static bool Fits(GridItem? piece, int type) => piece is not null && (piece.IsRainbow || piece.Type == type);

    /// <summary>The falling piece comes to bridge the two pieces diagonally below.</summary>
    private static bool BuildsATower(GridTile tile, GridItem falling)
    {
        if (tile.ConnectDown is not { ConnectLeft.CurrentItem: { } left, ConnectRight.CurrentItem: { } right })
        {
            return false;
        }

        var type = !falling.IsRainbow ? falling.Type : right.IsRainbow ? left.Type : right.Type;
        return Fits(left, type) && Fits(right, type);
    }

    /// <summary>The falling piece completes a square to its left or right, above it or below.</summary>
    private static bool ClosesASquare(GridTile tile, int type)
    {
        var following = tile.ConnectUp?.ConnectUp;
        return following is not null && (Closes(tile.ConnectLeft) || Closes(tile.ConnectRight));

        bool Has(GridTile? other) => other?.CurrentItem?.Type == type;
        bool Closes(GridTile? side) =>
            Has(side)
            && ((Has(following) && Has(side?.ConnectUp)) || (Has(tile.ConnectDown) && Has(side?.ConnectDown)));
    }
}
