using LinkDuel.Game.Board;

namespace LinkDuel.Game.Ai;

/// <summary>A link that the search found, from its first tile on, and what it is thought to be worth.</summary>
public sealed record BackTrackResult(IReadOnlyList<GridTile> Tail, float Bonus)
{
    public static BackTrackResult Empty { get; } = new([], 0);
}
