namespace LinkDuel.Game.PowerUps.ItemActions;

/// <summary>A special piece's behaviour.</summary>
public abstract class ItemAction : Node;
