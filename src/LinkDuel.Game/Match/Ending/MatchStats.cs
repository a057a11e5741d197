namespace LinkDuel.Game.Match.Ending;

/// <summary>The match statistics.</summary>
public sealed class MatchStats : Node
{
    public MatchStats(GameServices services)
    {
    }
}
