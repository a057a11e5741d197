namespace LinkDuel.Game.Ai;

/// <summary>How well and how quickly the bot plays.</summary>
public sealed record IntelligenceProfile
{
    public required string ProfileId { get; init; }

    /// <summary>Whether rows and columns are searched in shuffled order.</summary>
    public bool RandomSearchingOrder { get; init; }

    /// <summary>The chance to take a link that is worth no less than the one in hand.</summary>
    public float PickBetterLinkAvailableProbability { get; init; } = 0.5f;

    /// <summary>The chance to take a link that is worth no more than the one in hand.</summary>
    public float PickWorseLinkAvailableProbability { get; init; } = 0.5f;

    public float UseBoosterProbability { get; init; } = 0.5f;

    public float UsePerkProbability { get; init; } = 0.5f;

    public float UseSquareAbilityProbability { get; init; } = 0.5f;

    public bool UseSquareAbilityOnlyIfOptimalMove { get; init; }

    /// <summary>Whether the hammer is aimed where it sets a link up, rather than at any lonely piece.</summary>
    public bool OptimizeHammer { get; init; }

    public bool OptimizeMiniStar { get; init; }

    public bool OptimizeCross { get; init; }

    /// <summary>The least seconds of thought before a move.</summary>
    public float BeforeMoveDelay { get; init; } = 1.5f;

    /// <summary>The most seconds between two tiles of a link.</summary>
    public float BetweenStepsDelay { get; init; } = 0.3f;
}
