namespace LinkDuel.Game.Match;

/// <summary>The match director.</summary>
public sealed class GameManager : Node
{
    public GameManager(MatchContext match)
    {
    }
}
