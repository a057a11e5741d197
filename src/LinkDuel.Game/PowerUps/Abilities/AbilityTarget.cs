using LinkDuel.Game.Board;

namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>A tile that a square ability fires on.</summary>
/// <param name="Number">Its place among the targets in board order, from 0.</param>
/// <param name="Delay">The seconds that the effect takes to spread there from the square.</param>
public readonly record struct AbilityTarget(int Number, GridTile Tile, float Delay);
