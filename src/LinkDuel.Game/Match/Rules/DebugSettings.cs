namespace LinkDuel.Game.Match.Rules;

/// <summary>Applies the rule set.</summary>
public sealed class DebugSettings : Node
{
    public DebugSettings(MatchContext match)
    {
    }
}
