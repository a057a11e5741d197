namespace LinkDuel.Game.PowerUps.Boosters;

/// <summary>A kind of booster.</summary>
public sealed record ScriptableBooster;
