using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Effects;

/// <summary>A show over the whole board that changes nothing on it.</summary>
public sealed record BoardShowTemplate : EffectTemplate
{
    public float OutroAfter { get; init; } = 5;

    public Picture? BackgroundSwap { get; init; }

    public override BoardEffect Create(MatchContext match) => new GridItemDestroyer(match);
}
