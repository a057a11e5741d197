namespace LinkDuel.Game.Match.Rules;

/// <summary>A board's columns and rows.</summary>
public sealed record GridSize(int X, int Y);
