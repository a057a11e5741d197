/*
 * Holds a player's four chosen item keys and writes them to a device's settings; Duel does so
 * before it pairs the players.
 */
using LinkDuel.Game.Common;

namespace LinkDuel.Harness.Matches;

/// <summary>The item keys that a player brings to a match, unlocked or not.</summary>
public sealed record Kit(
    int Booster = ItemKeys.DefaultBooster,
    int Ability = ItemKeys.DefaultAbility,
    int Perk = ItemKeys.DefaultPerk,
    int Character = ItemKeys.DefaultCharacter)
{
    public static Kit Draw(PrefabsCollection prefabs, Random random)
    {
        return new(
            Any(prefabs.BoostersDict), Any(prefabs.AbilitiesDict), Any(prefabs.PerksDict), Any(prefabs.CharactersDict));

        // Next gives 0 to Count - 1, so each key is equally likely; an empty table makes ElementAt
        // throw. The draws share one Random, so their order affects the kit a seed gives.
        int Any<T>(IReadOnlyDictionary<int, T> table) => table.Keys.ElementAt(random.Next(table.Count));
    }

    public void Equip(Device device)
    {
        device.Settings.SetInt(Constants.Settings.Booster, Booster);
        device.Settings.SetInt(Constants.Settings.Ability, Ability);
        device.Settings.SetInt(Constants.Settings.Perk, Perk);
        device.Settings.SetInt(Constants.Settings.Character, Character);
    }
}
