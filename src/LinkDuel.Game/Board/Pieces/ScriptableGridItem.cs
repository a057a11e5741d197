namespace LinkDuel.Game.Board.Pieces;

/// <summary>A piece type.</summary>
public sealed record ScriptableGridItem;
