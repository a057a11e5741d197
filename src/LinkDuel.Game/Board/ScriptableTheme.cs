/*
 * Holds the colours BoardView paints with, the two tile colours alternating like the squares of a
 * chessboard.
 */
namespace LinkDuel.Game.Board;

/// <summary>The colours of a board.</summary>
public sealed record ScriptableTheme
{
    public required Color GridFrameColor { get; init; }

    public required Color GridBaseColor { get; init; }

    public required Color GridTileColor1 { get; init; }

    public required Color GridTileColor2 { get; init; }
}
