using LinkDuel.Engine.Storage;
using LinkDuel.Game.PowerUps.Abilities;
using LinkDuel.Game.PowerUps.Boosters;
using LinkDuel.Game.PowerUps.Perks;
using LinkDuel.Game.Presentation.Characters;

namespace LinkDuel.Game.Meta.Items;

/// <summary>
/// What the player has chosen to play with, as the device stores it. A stored key that the registry lacks reads as
/// the default of its kind.
/// </summary>
public sealed class StoredLoadout(SettingsStore settings, PrefabsCollection prefabs)
{
    /// <summary>The kinds of which one item each is equipped, in the order in which every screen shows them.</summary>
    public static IReadOnlyList<CategoryType> Kinds { get; } =
        [CategoryType.Booster, CategoryType.Ability, CategoryType.Perk];

    public ScriptableBooster Booster => Read(prefabs.BoostersDict, Constants.Settings.Booster, ItemKeys.DefaultBooster);

    public AbilityTemplate Ability => Read(prefabs.AbilitiesDict, Constants.Settings.Ability, ItemKeys.DefaultAbility);

    public PerkTemplate Perk => Read(prefabs.PerksDict, Constants.Settings.Perk, ItemKeys.DefaultPerk);

    public ScriptableCharacter Character =>
        Read(prefabs.CharactersDict, Constants.Settings.Character, ItemKeys.DefaultCharacter);

    public Signal CharacterChanged { get; } = new();

    public IEquippable Equipped(CategoryType kind) => kind switch
    {
        CategoryType.Booster => Booster,
        CategoryType.Ability => Ability,
        _ => Perk,
    };

    public void Equip(IEquippable item)
    {
        var setting = item.Category switch
        {
            CategoryType.Booster => Constants.Settings.Booster,
            CategoryType.Ability => Constants.Settings.Ability,
            _ => Constants.Settings.Perk,
        };
        settings.SetInt(setting, item.Key);
    }

    /// <summary>Replaces each equipped item that is locked by the first unlocked one of its kind, if any.</summary>
    public void Validate(Func<string, bool> isUnlocked)
    {
        foreach (var kind in Kinds.Where(kind => !isUnlocked(Equipped(kind).Card.ItemId)))
        {
            if (prefabs.ItemsOf(kind).FirstOrDefault(item => isUnlocked(item.Card.ItemId)) is { } fallback)
            {
                Equip(fallback);
            }
        }
    }

    public void SetCharacter(int key)
    {
        settings.SetInt(Constants.Settings.Character, key);
        CharacterChanged.Raise();
    }

    private T Read<T>(IReadOnlyDictionary<int, T> table, string setting, int defaultKey) =>
        table.TryGetValue(settings.GetInt(setting, defaultKey), out var chosen) ? chosen : table[defaultKey];
}
