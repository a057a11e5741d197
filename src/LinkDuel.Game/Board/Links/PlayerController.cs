using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Links;

/// <summary>The link controller.</summary>
public class PlayerController : Node
{
    public PlayerController(MatchContext match)
    {
    }
}
