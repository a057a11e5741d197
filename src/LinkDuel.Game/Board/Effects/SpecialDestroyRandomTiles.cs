using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Effects;

/// <summary>Beams that strike pieces all over the board.</summary>
public sealed record RandomDestroyerTemplate : EffectTemplate
{
    public int DestroyCount { get; init; } = 20;

    /// <summary>The length of the show.</summary>
    public float ExecuteDelay { get; init; } = 2;

    public override BoardEffect Create(MatchContext match) => new GridItemDestroyer(match);
}
