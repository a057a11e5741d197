using LinkDuel.Network.Rooms;
using static LinkDuel.Game.Common.Constants;

namespace LinkDuel.Game.Match.Players;

/// <summary>How a player's loadout and counters are written into the room's player properties.</summary>
internal static class PlayerProperties
{
    public static PropertyTable Of(PlayerProfileInfo profile, PlayerCounters counters) => new()
    {
        [Key.CharacterIndex] = profile.CharacterIndex,
        [Key.BoosterIndex] = profile.BoosterIndex,
        [Key.AbilityIndex] = profile.AbilityIndex,
        [Key.PerkIndex] = profile.PerkIndex,
        [Key.Score] = counters.Score,
        [Key.Moves] = counters.Moves,
        [Key.BoosterCounter] = counters.BoosterCounter,
        [Key.AbilityCount] = counters.AbilityCount,
        [Key.PerkCount] = counters.PerkCount,
    };

    public static PlayerCounters ReadCounters(PropertyTable properties) => new(
        properties.GetInt(Key.Moves),
        properties.GetInt(Key.Score),
        properties.GetInt(Key.BoosterCounter),
        properties.GetInt(Key.AbilityCount),
        properties.GetInt(Key.PerkCount));
}
