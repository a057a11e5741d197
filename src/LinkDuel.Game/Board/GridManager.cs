using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board;

/// <summary>The board.</summary>
public sealed class GridManager : Node
{
    public GridManager(MatchContext match)
    {
    }
}
