namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>A square ability.</summary>
public abstract class SquareAbility : Node;
