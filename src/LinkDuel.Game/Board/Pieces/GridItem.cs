namespace LinkDuel.Game.Board.Pieces;

/// <summary>One piece.</summary>
public sealed class GridItem : Node;
