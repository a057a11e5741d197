namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>A match modifier.</summary>
public abstract class Mixer : Node;
