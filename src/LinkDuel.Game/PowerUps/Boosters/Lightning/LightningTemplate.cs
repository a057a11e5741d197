using LinkDuel.Engine.Figures;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Boosters.Lightning;

/// <summary>A strike in the middle of the board, from which bolts run to its border.</summary>
public sealed record LightningTemplate : EffectTemplate
{
    /// <summary>The god of the show. Without one there is no show, and the match interface stays.</summary>
    public FigureModel? Figure { get; init; }

    /// <summary>The blast around the struck cell.</summary>
    public required DestroyerTemplate GridItemDestroyer { get; init; }

    /// <summary>Seconds from the strike to its blast.</summary>
    public float MainExplosionDelay { get; init; } = 0.4f;

    /// <summary>Seconds from the strike until the bolts set out.</summary>
    public float LightningBoltsDelay { get; init; } = 0.7f;

    public int NumberOfBolts { get; init; } = 3;

    /// <summary>Steps a second.</summary>
    public float BoltSpeed { get; init; } = 3;

    /// <summary>The steps after which a bolt no longer strays.</summary>
    public int MaxBoltLength { get; init; } = 15;

    /// <summary>The chance that a step strays from the shortest way.</summary>
    public float ThunderBoltNoise { get; init; } = 0.4f;

    public override BoardEffect Create(MatchContext match) => new BoosterZeus(match, this);

    public override BoosterShow? CreateShow(PrefabsCollection prefabs) => Figure is { } god ? new CanvasZeus(god) : null;

    public override void Check(ContentReader content) =>
        content.Check(NumberOfBolts > 0 && BoltSpeed > 0, "the lightning needs bolts that move");
}
