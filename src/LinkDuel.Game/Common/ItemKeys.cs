/*
 * Divides the whole numbers from 100 to 9999 into ranges, one for each kind of content, that don't
 * overlap. KeyedContent.ReadTable checks records against a range and, where FirstIsDefault is set,
 * also that its first key is present.
 */
namespace LinkDuel.Game.Common;

/// <summary>The keys of one kind of content.</summary>
public sealed record KeyRange(int First, int Last, bool FirstIsDefault = true)
{
    /// <summary>
    /// Both ends count: Pieces holds 100 and 999, but not 1000.
    /// </summary>
    public bool Contains(int key) => key >= First && key <= Last;
}

/// <summary>Which keys name which kind of content, and the keys that the code itself knows.</summary>
public static class ItemKeys
{
    public const int DefaultRuleSet = 1000;
    public const int BasicsRuleSet = 1001;
    public const int BoosterRuleSet = 1002;
    public const int AbilityRuleSet = 1013;
    public const int DefaultCharacter = 2000;
    public const int DefaultBooster = 3000;
    public const int DefaultAbility = 4000;
    public const int DefaultPerk = 5000;
    public const int FirstBotProfile = 9000;

    /// <summary>
    /// No piece is a default, so a table of pieces may lack the key 100.
    /// </summary>
    public static KeyRange Pieces { get; } = new(100, 999, FirstIsDefault: false);

    public static KeyRange RuleSets { get; } = new(DefaultRuleSet, 1999);

    public static KeyRange Characters { get; } = new(DefaultCharacter, 2999);

    public static KeyRange Boosters { get; } = new(DefaultBooster, 3999);

    public static KeyRange Abilities { get; } = new(DefaultAbility, 4999);

    public static KeyRange Perks { get; } = new(DefaultPerk, 5999);

    public static KeyRange BotProfiles { get; } = new(FirstBotProfile, 9999);
}
