using LinkDuel.Game.Match;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>The link tooltip.</summary>
public sealed class Tooltip : Node
{
    public Tooltip(MatchContext match)
    {
    }
}
