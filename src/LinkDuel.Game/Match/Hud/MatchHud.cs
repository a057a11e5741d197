namespace LinkDuel.Game.Match.Hud;

/// <summary>The match interface.</summary>
public sealed class MatchHud : Node
{
    public MatchHud(MatchContext match)
    {
    }
}
