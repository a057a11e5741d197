/*
 * Of turns a loadout and counters into a room property table and ReadCounters takes the counters
 * back out of one, so both must name the same key for each counter.
 */
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Players;

/// <summary>How a player's loadout and counters are written into the room's player properties.</summary>
internal static class PlayerProperties
{
    public static PropertyTable Of(PlayerProfileInfo profile, PlayerCounters counters) => new()
    {
        [Constants.Key.CharacterIndex] = profile.CharacterIndex,
        [Constants.Key.BoosterIndex] = profile.BoosterIndex,
        [Constants.Key.AbilityIndex] = profile.AbilityIndex,
        [Constants.Key.PerkIndex] = profile.PerkIndex,
        [Constants.Key.Score] = counters.Score,
        [Constants.Key.Moves] = counters.Moves,
        [Constants.Key.BoosterCounter] = counters.BoosterCounter,
        [Constants.Key.AbilityCount] = counters.AbilityCount,
        [Constants.Key.PerkCount] = counters.PerkCount,
    };

    /// <summary>
    /// The arguments are positional and all int, and Moves comes before Score here, unlike in the
    /// table above. Swapping two would still compile and would load a score as moves.
    /// </summary>
    public static PlayerCounters ReadCounters(PropertyTable properties) => new(
        properties.GetInt(Constants.Key.Moves),
        properties.GetInt(Constants.Key.Score),
        properties.GetInt(Constants.Key.BoosterCounter),
        properties.GetInt(Constants.Key.AbilityCount),
        properties.GetInt(Constants.Key.PerkCount));
}
