using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Effects;

/// <summary>How a blast is shown.</summary>
public enum BlastLook
{
    None,
    Propeller,
    Rockets,
    Explosion,
}

/// <summary>A blast that collects a fixed pattern of cells.</summary>
public sealed record DestroyerTemplate : EffectTemplate
{
    public required DestroyPattern DestroyPattern { get; init; }

    public float ExecuteDelay { get; init; }

    public BlastLook DestroyEffect { get; init; }

    public override IReadOnlyList<Cell> Reach() => DestroyPattern.Directions;

    public override BoardEffect Create(MatchContext match) => new GridItemDestroyer(match);
}

/// <summary>One firing of a <see cref="DestroyerTemplate"/>.</summary>
public sealed class GridItemDestroyer(MatchContext match) : BoardEffect(match)
{
    public override void Execute(ExecuteData data) => Destroy();
}
