using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Mixers;
using LinkDuel.Game.PowerUps.Mixers.Encore;

namespace LinkDuel.Game.Ai;

/// <summary>
/// Finds a long link from a tile, greedily: a tile that one branch has entered is lost to the branches after it. It
/// misses some links that a person would see, and never takes longer than one pass over the board.
/// </summary>
/// <param name="ownType">The type of the searching player's own pieces, which charge the booster.</param>
public sealed class LinkSearch(MatchContext match, int ownType)
{
    private const int LongestTutorialLink = 5;
    private const int BuriedTreasure = 105;
    private const float TreasureWorth = 30;
    private const float SpotlightWorth = 7;
    private const float ExtraMoveWorth = 20;
    private const float OwnColorFactor = 1.5f;

    /// <summary>The order of the search, which settles ties: up, down, right, left, then the diagonals.</summary>
    private static readonly Cell[] Steps = [(0, -1), (0, 1), (1, 0), (-1, 0), (-1, -1), (1, -1), (-1, 1), (1, 1)];

    private readonly HashSet<GridTile> reachedTiles = [];

    public static bool IsSpotlit(GridTile tile) => tile.CurrentTileModifier is EncoreSpotlight;

    public static IEnumerable<Cell> Around(Cell cell) => Steps.Select(step => cell + step);

    public BackTrackResult FindBestMoveForTile(GridTile tile)
    {
        reachedTiles.Clear();
        return SearchFrom(tile);
    }

    /// <summary>
    /// Plans the rest of a link from its last tile, around the tiles that are in it and those of the last search.
    /// </summary>
    public BackTrackResult FindContinuation(GridTile last, IEnumerable<GridTile> earlier)
    {
        reachedTiles.UnionWith(earlier);
        return SearchFrom(last);
    }

    /// <summary>What a tile's piece is thought to be worth in a link of some length.</summary>
    public float GetBonusEstimation(GridTile tile, int length)
    {
        if (tile.CurrentItem is not { } piece)
        {
            return 0;
        }

        if (match.Director.Mixer is MixerCookieSale sale && sale.IsCookie(piece))
        {
            return sale.CookieValue(length);
        }

        var bonus = IsSpotlit(tile) ? SpotlightWorth : piece.Bonus;
        return piece.Type == BuriedTreasure ? TreasureWorth : piece.Type == ownType ? bonus * OwnColorFactor : bonus;
    }

    private BackTrackResult SearchFrom(GridTile tile) =>
        tile.CurrentItem is { } piece ? Backtrack(tile, piece.Type, piece.IsRainbow, 1) : BackTrackResult.Empty;

    private BackTrackResult Backtrack(GridTile? tile, int linkType, bool isPreviousRainbow, int length)
    {
        if ((match.Director.IsOnboardingAny && length > LongestTutorialLink)
            || tile?.CurrentItem is not { } piece
            || (piece.Type != linkType && !piece.IsRainbow && !isPreviousRainbow)
            || !reachedTiles.Add(tile))
        {
            return BackTrackResult.Empty;
        }

        var rest = BackTrackResult.Empty;
        foreach (var step in piece.MustEndLink ? [] : Steps)
        {
            var branch = Backtrack(match.Grid.GetTileByGrid(tile.Cell + step), piece.Type, piece.IsRainbow, length + 1);
            rest = branch.Tail.Count > rest.Tail.Count ? branch : rest;
        }

        var extraMove = length == match.Director.RuleSet.ExtraMoveAtLink ? ExtraMoveWorth : 0;
        return new BackTrackResult([tile, .. rest.Tail], GetBonusEstimation(tile, length + 1) + extraMove + rest.Bonus);
    }
}
