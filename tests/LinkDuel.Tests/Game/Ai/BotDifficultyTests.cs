/*
 * Tests how the bot's profile is chosen: a streak sets the starting one, score deficits then move
 * it, and the tutorial's stays fixed. Profiles come from the shipped content and are compared by
 * identity.
 */
using LinkDuel.Game.Ai;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.Ai;

public sealed class BotDifficultyTests
{
    private readonly CollectionIntelligenceProfiles collection = World.ShippedContent.Prefabs.IntelligenceProfiles;

    /// <summary>
    /// The deficits go in one after another and the last result counts: from streak 0, 56 ends at
    /// profile 4, while 46 and then 55 end at 3. Streak 9 shows the cap at 5.
    /// </summary>
    [Theory]
    [InlineData(-2, new int[0], 2)]
    [InlineData(9, new int[0], 5)]
    [InlineData(0, new[] { 56 }, 4)]
    [InlineData(0, new[] { 46, 55 }, 3)]
    [InlineData(1, new[] { -41 }, 1)]
    [InlineData(1, new[] { -31, -30 }, 2)]
    [InlineData(3, new[] { 99 }, 5)]
    public void TheStreakSetsTheProfileAndTheScoreShiftsItFromThere(int streak, int[] deficits, int index)
    {
        var difficulty = new BotDifficulty(collection);

        difficulty.SetInitialProfile(streak, isDev: false);
        Array.ForEach(deficits, difficulty.DramaticIntelligenceChange);

        Assert.Same(collection.Profiles[index], difficulty.Profile);
    }

    [Fact]
    public void TheTutorialsProfileNeverShifts()
    {
        var difficulty = new BotDifficulty(collection);
        difficulty.SetInitialProfile(0, isDev: false);

        difficulty.SetOnBoardingProfile();
        difficulty.DramaticIntelligenceChange(99);

        Assert.Same(collection.OnBoardingProfile, difficulty.Profile);
    }
}
