using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.PowerUps.Boosters;

namespace LinkDuel.Game.Board.Effects;

/// <summary>Where, when and for whom an effect goes off.</summary>
/// <param name="GridTile">None when a booster fires without aiming.</param>
/// <param name="Delay">Seconds from now.</param>
/// <param name="Piece">The collected piece that carried the effect, if one did.</param>
public sealed record ExecuteData(
    GridTile? GridTile, float Delay = 0, Booster? ParentBooster = null, GridItem? Piece = null);
