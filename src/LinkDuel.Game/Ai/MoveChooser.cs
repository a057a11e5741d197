using LinkDuel.Game.Board;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Ai;

/// <summary>Chooses the link of one move, with as much care as a profile allows.</summary>
public sealed class MoveChooser(MatchContext match, LinkSearch search, Whims whims, int ownType)
{
    private const int DecentLength = 3;
    private const float RocketsWorth = 30;

    private static readonly Cell[] AroundASquare = [(0, 0), (0, 1), (1, 1), (1, 0)];

    /// <returns>The tiles to select, in order. They may be too few for a link.</returns>
    public IReadOnlyList<GridTile> DecideMove(IntelligenceProfile profile, bool allowedSquare = true)
    {
        var trySquare = allowedSquare && whims.Chance(profile.UseSquareAbilityProbability);
        var tiles = whims.SearchOrder(match.Grid, profile);
        var best = BackTrackResult.Empty;
        foreach (var candidate in tiles.Select(search.FindBestMoveForTile))
        {
            best = Prefers(candidate, best, profile) ? candidate : best;
        }

        var squares = trySquare ? tiles.Select(tile => GetSquareAbilityMove(tile.Cell, best, profile)) : [];
        return squares.FirstOrDefault(static square => square is not null) ?? best.Tail;
    }

    private bool Prefers(BackTrackResult candidate, BackTrackResult best, IntelligenceProfile profile)
    {
        var isDecent = candidate.Tail.Count >= DecentLength;
        return (isDecent && best.Tail.Count < DecentLength)
            || (candidate.Bonus >= best.Bonus && whims.Chance(profile.PickBetterLinkAvailableProbability))
            || (isDecent && candidate.Bonus <= best.Bonus && whims.Chance(profile.PickWorseLinkAvailableProbability));
    }

    /// <summary>
    /// The walk around the square whose top left corner is the cell, if it is there and worth making.
    /// </summary>
    private GridTile[]? GetSquareAbilityMove(Cell corner, BackTrackResult best, IntelligenceProfile profile)
    {
        if (!match.Director.RuleSet.AllowSquareAbility
            || match.Director.CurrentPlayer is not { AbilityCount: > 0 } player
            || match.Grid.GetTileByGrid(corner)?.CurrentItem is not { IsRainbow: false, Type: var type })
        {
            return null;
        }

        GridTile[] square = [.. AroundASquare
            .Select(step => match.Grid.GetTileByGrid(corner + step))
            .OfType<GridTile>()
            .Where(tile => tile.CurrentItem?.Type == type)];
        var isPicky = profile.UseSquareAbilityOnlyIfOptimalMove;
        var isWorthIt = square.Length == AroundASquare.Length && player.SquareAbility.Template.Scriptable.ItemId switch
        {
            "Ability_Clear" => !isPicky || match.Grid.Pieces.Count(piece => piece.Type == type) > best.Bonus,
            "Ability_SpawnRockets" => !isPicky || best.Bonus < RocketsWorth,

            // These two only lay the table, so a move must be left to eat from it.
            "Ability_SpawnBlue" or "Ability_Repaint" => type != ownType && player.Moves > 1,
            _ => false,
        };
        return isWorthIt ? square : null;
    }
}
