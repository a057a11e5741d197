/*
 * Joins a word from each of two lists into a nickname, and draws the number that lengthens a name
 * that is too short.
 */
namespace LinkDuel.Game.Meta.Profile;

/// <summary>Makes up nicknames, such as HappyWizard.</summary>
internal static class RandomNames
{
    private const int LowestNumber = 100;
    private const int HighestNumber = 9998;

    private static readonly IReadOnlyList<string> FirstWords =
    [
        "Robo", "Electro", "Blazing", "Happy", "Thunder", "Super", "Wonder", "Snowy", "Sunny", "Magical", "Smart",
        "Green", "Blue", "Red", "Silver", "Tall", "Speedy", "Fresh", "Prof", "Lucky", "Torven", "Shining", "Wild",
    ];

    private static readonly IReadOnlyList<string> SecondWords =
    [
        "Wizard", "Mage", "Witch", "Sorcerer", "Magician", "Trapper", "Student", "Master", "Legend", "Champion",
        "Summoner", "Crusher", "Druid", "Torver", "Knight", "Star", "Rival", "Dragon", "Bolt",
    ];

    /// <summary>
    /// The longest pairs, such as ThunderSorcerer, have 15 letters, well within
    /// NicknameManager.LongestName.
    /// </summary>
    public static string Draw(Generator random) => random.Pick(FirstWords) + random.Pick(SecondWords);

    /// <summary>
    /// Numbers start at three digits, so even a single letter reaches NicknameManager.ShortestName:
    /// "A" with 100 becomes "A100".
    /// </summary>
    public static int DrawNumber(Generator random) => random.Range(LowestNumber, HighestNumber + 1);
}
