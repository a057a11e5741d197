namespace LinkDuel.Game.Ai;

/// <summary>Picks the bot's profile: harder for a player on a streak, and so that a match stays close.</summary>
public sealed class BotDifficulty(CollectionIntelligenceProfiles collection)
{
    private const int IndexWithoutStreak = 2;
    private const int LongestCountedStreak = 3;

    /// <summary>Null while the profile is fixed.</summary>
    private int? initialIntelligenceIndex;

    public IntelligenceProfile Profile { get; private set; } = collection.Profiles[0];

    public void SetInitialProfile(int winStreak, bool isDev)
    {
        if (isDev && collection.ForceDevelopmentProfile)
        {
            Fix(collection.DevelopmentProfile);
            return;
        }

        initialIntelligenceIndex = IndexWithoutStreak + Math.Clamp(winStreak, 0, LongestCountedStreak);
        SetProfileByIndex(initialIntelligenceIndex.Value);
    }

    public void SetOnBoardingProfile() => Fix(collection.OnBoardingProfile);

    public void SetProfileByIndex(int index)
    {
        if (initialIntelligenceIndex is not null)
        {
            Profile = collection.Profiles[Math.Clamp(index, 0, collection.Profiles.Count - 1)];
        }
    }

    /// <param name="deficit">By how many points the bot trails; negative when it leads.</param>
    public void DramaticIntelligenceChange(int deficit)
    {
        int? offset = deficit switch
        {
            > 55 => 2,
            > 45 => 1,
            < -40 => -2,
            < -30 => -1,
            _ => null,
        };
        if (initialIntelligenceIndex + offset is { } index)
        {
            SetProfileByIndex(index);
        }
    }

    private void Fix(IntelligenceProfile profile) => (initialIntelligenceIndex, Profile) = (null, profile);
}
