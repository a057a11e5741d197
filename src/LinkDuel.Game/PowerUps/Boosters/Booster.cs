namespace LinkDuel.Game.PowerUps.Boosters;

/// <summary>A player's booster.</summary>
public sealed class Booster : Node;
