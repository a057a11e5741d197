namespace LinkDuel.Game.Ai;

/// <summary>The bot's profiles.</summary>
public sealed record CollectionIntelligenceProfiles : IChecked
{
    /// <summary>Makes the bot play <see cref="DevelopmentProfile"/> while the developers' tools are on.</summary>
    public bool ForceDevelopmentProfile { get; init; }

    public required IntelligenceProfile OnBoardingProfile { get; init; }

    public required IntelligenceProfile DevelopmentProfile { get; init; }

    /// <summary>From the weakest to the strongest.</summary>
    public required IReadOnlyList<IntelligenceProfile> Profiles { get; init; }

    void IChecked.Check(ContentReader content) => content.Check(Profiles.Count > 0, "there are no profiles");
}
