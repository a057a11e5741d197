using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Pieces;

/// <summary>Brings the star piece to life.</summary>
public sealed class StarSpecial : Node
{
    public StarSpecial(MatchContext match, GridItem piece)
    {
    }
}
