namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>A perk.</summary>
public abstract class Perk : Node;
