namespace LinkDuel.Game.Board;

/// <summary>One cell.</summary>
public sealed class GridTile : Node;
