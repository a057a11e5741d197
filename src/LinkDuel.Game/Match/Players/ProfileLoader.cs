/*
 * Builds player profiles from three sources: this device's loadout, a room player's properties,
 * and random picks for a bot. Each path ends in Create, which checks the item keys against the
 * registries and swaps unknown ones for defaults. Callers can therefore pass keys unchecked,
 * including those another client has sent.
 */
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Players;

/// <summary>
/// Makes the profiles of this device's player, of an opponent and of a bot. Their item keys all exist.
/// </summary>
internal sealed class ProfileLoader(GameServices services)
{
    private const int BotItemChoices = 4;
    /// <summary>
    /// Stands in for a missing property, so that Known handles it like any other unknown key.
    /// </summary>
    private const int Unreadable = -1;

    private PrefabsCollection Prefabs => services.Prefabs;

    public PlayerProfileInfo Local() => Create(
        services.Nickname.Nickname,
        services.Loadout.Character.Key,
        services.Loadout.Booster.Key,
        services.Loadout.Ability.Key,
        services.Loadout.Perk.Key);

    public PlayerProfileInfo Of(RoomPlayer player)
    {
        var properties = player.Properties;
        var profile = Create(
            player.NickName,
            properties.GetInt(Constants.Key.CharacterIndex, Unreadable),
            properties.GetInt(Constants.Key.BoosterIndex, Unreadable),
            properties.GetInt(Constants.Key.AbilityIndex, Unreadable),
            properties.GetInt(Constants.Key.PerkIndex, Unreadable));
        // Create has filled in this client's own ping, which is replaced here by the one the other
        // player published.
        return profile with { Ping = properties.GetInt(Constants.Key.Ping) };
    }

    public PlayerProfileInfo Bot()
    {
        var random = services.Stage.LocalRandom;
        var avatars = Prefabs.BotProfilesDict;
        // Needs the profile keys to run without gaps from FirstBotProfile, because the key is that
        // base plus a random offset below the count.
        var avatar = avatars[ItemKeys.FirstBotProfile + random.Range(0, avatars.Count)];
        // Each power is drawn separately, counting up from its default key; a key missing from its
        // registry falls back to that default.
        return Create(
            avatar.Name,
            avatar.Character,
            ItemKeys.DefaultBooster + random.Range(0, BotItemChoices),
            ItemKeys.DefaultAbility + random.Range(0, BotItemChoices),
            ItemKeys.DefaultPerk + random.Range(0, BotItemChoices));
    }

    /// <summary>A key that the registry lacks is logged and replaced by the default of its kind.</summary>
    public PlayerProfileInfo Create(string name, int character, int booster, int ability, int perk)
    {
        // Resolved before the profile is built, because the avatar is looked up with this key and
        // an unknown one would fail there.
        character = Known(Prefabs.CharactersDict, character, ItemKeys.DefaultCharacter);
        return new PlayerProfileInfo
        {
            PlayerName = name,
            AvatarIcon = Prefabs.CharactersDict[character].Avatar,
            CharacterIndex = character,
            BoosterIndex = Known(Prefabs.BoostersDict, booster, ItemKeys.DefaultBooster),
            AbilityIndex = Known(Prefabs.AbilitiesDict, ability, ItemKeys.DefaultAbility),
            PerkIndex = Known(Prefabs.PerksDict, perk, ItemKeys.DefaultPerk),
            Ping = services.Rooms.Ping,
        };
    }

    /// <summary>
    /// The fallback is returned unchecked, so each registry must contain its default key.
    /// </summary>
    private int Known<T>(IReadOnlyDictionary<int, T> table, int key, int fallback)
    {
        if (table.ContainsKey(key))
        {
            return key;
        }

        services.Stage.Log.LogWarning("A player's item key {Key} is unknown; using {Fallback}", key, fallback);
        return fallback;
    }
}
