/*
 * Picks the tile at which the bot aims a perk, or null when it finds none worth the perk. For maps
 * the perk's id to a finder; the hammer and mini star take the first tile in the search order that
 * passes their test, while an optimized cross compares the whole board. GetOrphanTile runs the
 * same scan and adds a random fallback.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Ai;

/// <summary>Chooses where to aim a perk, if anywhere.</summary>
public sealed class PerkTargets(MatchContext match, LinkSearch search, Whims whims, int ownType)
{
    private const float MiniStarChance = 0.4f;
    private const float OptimizedMiniStarChance = 0.75f;
    private const int FewestOwnPiecesAroundAMiniStar = 4;
    private const float CrossChance = 0.4f;
    private const float PoorCrossWorth = 18;
    private const int RandomTileDraws = 10;

    private GridManager Grid => match.Grid;

    /// <summary>The tile to aim at, or null. The bot knows no use for the other perks.</summary>
    public GridTile? For(string perkItemId, IntelligenceProfile profile) => perkItemId switch
    {
        "Perk_Hammer" => GetSuitableTileForHammer(profile),
        "Perk_MiniStar" => GetSuitableTileForMiniStar(profile),
        "Perk_Cross" => GetSuitableTileForCross(profile),
        _ => null,
    };

    /// <summary>A piece without a partner, or failing that any plain piece away from the edge.</summary>
    public GridTile? GetOrphanTile(IntelligenceProfile profile) =>
        First(profile, CheckIfOrphanTile) ?? Enumerable.Range(0, RandomTileDraws)
            .Select(_ => whims.InnerTile(Grid))
            .FirstOrDefault(static tile => tile?.CurrentItem is { IsRainbow: false });

    /// <summary>Whether the tile lies away from the edge and nothing around it links with its piece.</summary>
    private bool CheckIfOrphanTile(GridTile tile) =>
        tile.CurrentItem is { IsRainbow: false } piece
        && LinkSearch.Around(tile.Cell).Select(Grid.GetTileByGrid).All(
            neighbor => neighbor is not null && !HammerTechniques.Fits(neighbor.CurrentItem, piece.Type));

    private GridTile? GetSuitableTileForHammer(IntelligenceProfile profile) => First(profile, tile =>
        CheckIfOrphanTile(tile) && (!profile.OptimizeHammer || HammerTechniques.CheckIfSuitableForHammer(tile)));

    private GridTile? GetSuitableTileForMiniStar(IntelligenceProfile profile) =>
        whims.Chance(profile.OptimizeMiniStar ? OptimizedMiniStarChance : MiniStarChance)
            ? First(profile, profile.OptimizeMiniStar ? CheckIfSuitableForMiniStar : CheckIfOrphanTile)
            : null;

    /// <summary>
    /// Counts own pieces left and right of the tile, then in the rows above and below. A row counts
    /// for nothing unless its middle piece is own. With own pieces on both sides (2), above and
    /// above left (2), and none below, the sum is 4 and the tile suits.
    /// </summary>
    private bool CheckIfSuitableForMiniStar(GridTile tile)
    {
        return tile.CurrentItem is { IsRainbow: false }
            && Beside(tile) + InRowOf(tile.ConnectUp) + InRowOf(tile.ConnectDown) >= FewestOwnPiecesAroundAMiniStar;

        int Own(GridTile? other) => other?.CurrentItem?.Type == ownType ? 1 : 0;
        int Beside(GridTile? middle) => Own(middle?.ConnectLeft) + Own(middle?.ConnectRight);
        int InRowOf(GridTile? middle) => Own(middle) * (1 + Beside(middle));
    }

    private GridTile? GetSuitableTileForCross(IntelligenceProfile profile)
    {
        if (!profile.OptimizeCross)
        {
            // Without optimization the first orphan will do, and no chance is rolled.
            return First(profile, CheckIfOrphanTile);
        }

        // Equal estimates go to the tile that comes first in the search order, and an empty list
        // gives null.
        var best = whims.SearchOrder(Grid, profile).MaxBy(EstimateBonusFromCross);
        var isWorthIt = best is not null && EstimateBonusFromCross(best) > PoorCrossWorth;
        return isWorthIt && whims.Chance(CrossChance) ? best : null;
    }

    /// <summary>
    /// Sums the estimates of the other tiles in the tile's row and column. The -1 for a tile
    /// without a plain piece can't pass PoorCrossWorth.
    /// </summary>
    private float EstimateBonusFromCross(GridTile tile) => tile.CurrentItem is { IsRainbow: false }
        ? Grid.TileList
            .Where(other => other != tile && (other.Cell.X == tile.Cell.X || other.Cell.Y == tile.Cell.Y))
            .Sum(other => search.GetBonusEstimation(other, 0))
        : -1;

    /// <summary>
    /// Each call draws a new search order, so a shuffling profile may get another tile for the same
    /// board.
    /// </summary>
    private GridTile? First(IntelligenceProfile profile, Predicate<GridTile> suits) =>
        whims.SearchOrder(Grid, profile).Find(suits);
}
