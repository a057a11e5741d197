namespace LinkDuel.Game.Match.Players;

/// <summary>What is kept of a player so that an interrupted match can go on.</summary>
public readonly record struct PlayerCounters(int Moves, int Score, int BoosterCounter, int AbilityCount, int PerkCount);
