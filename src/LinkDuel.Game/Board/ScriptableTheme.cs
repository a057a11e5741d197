namespace LinkDuel.Game.Board;

/// <summary>A board theme.</summary>
public sealed record ScriptableTheme;
