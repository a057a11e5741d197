namespace LinkDuel.Game.Board;

/// <summary>A fill pattern.</summary>
public sealed record ScriptableGridPattern;
