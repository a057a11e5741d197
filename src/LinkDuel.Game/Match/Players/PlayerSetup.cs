/*
 * Prepares a player for its seat: NetworkPlayer.Setup first calls LoadCounters, then
 * CreateProfile. Both depend on whether the room's match had already started and on whether the
 * player is this device's human, a bot or a remote person. Counters are written straight into the
 * player, while the profile is returned for the seat to keep.
 */
using LinkDuel.Game.Match.Rooms;

namespace LinkDuel.Game.Match.Players;

/// <summary>Works out who a player is in a match, and with which counters it sits down.</summary>
internal sealed class PlayerSetup(MatchContext match, NetworkPlayer player)
{
    private const int BotPing = 99;
    private const string TutorialOpponent = "Sam";
    /// <summary>
    /// One past the default, so the tutorial opponent's character key differs from the one
    /// WithDefaults gives.
    /// </summary>
    private const int TutorialOpponentCharacter = ItemKeys.DefaultCharacter + 1;

    private YaltRoomInfo RoomInfo => match.RoomInfo;

    /// <summary>
    /// Having no current room counts as a fresh match.
    /// </summary>
    private bool IsResumed => match.Rooms.CurrentRoom is { IsMatchStarted: true };

    /// <summary>In a resumed match these stand only until its snapshot is restored.</summary>
    public void LoadCounters()
    {
        var rules = match.Director.RuleSet;
        if (!IsResumed)
        {
            // Score and BoosterCounter are not named and so start at 0; assigning Counters clears
            // the pending bonus as well.
            player.Counters = new PlayerCounters
            {
                Moves = match.Director.GetNumOfMovesPerRound(),
                AbilityCount = match.RoomProperty(Constants.Key.MatchAbilityCount, rules.AbilityPerRound),
                PerkCount = match.RoomProperty(Constants.Key.MatchPerkCount, rules.PerkPerRound),
            };
        }
        else if (RoomInfo.SelectedRoomType == RoomType.MP && player.View.Owner is { } owner)
        {
            // Only a multiplayer player whose owner is present is read from the room. In other
            // resumed matches the player keeps the counters it already holds.
            player.Counters = PlayerProperties.ReadCounters(owner.Properties);
            match.Stage.Log.LogInformation(
                "score: {Score} moves: {Moves} BoosterCounter: {Charge}",
                player.Score,
                player.Moves,
                player.BoosterCounter);
        }

        if (player.IsLocalHuman)
        {
            // Kept in this device's settings, with 0 if nothing is saved. A remote player's value
            // arrives with its streamed counters instead.
            player.FirstTurnPriority = match.Settings.GetInt(Constants.Settings.FirstTurnPriority, 0);
        }
    }

    /// <summary>
    /// Colours are relative to this device: its own human gets OwnSide and anyone else OtherSide,
    /// so two clients colour the same player differently.
    /// </summary>
    public PlayerProfileInfo CreateProfile() => (player.IsLocalHuman ? Own() : Opponents()) with
    {
        PlayerIndex = player.PlayerKey,
        PlayerColor = player.IsLocalHuman ? PlayerProfileInfo.OwnSide : PlayerProfileInfo.OtherSide,
        EnemyColor = player.IsLocalHuman ? PlayerProfileInfo.OtherSide : PlayerProfileInfo.OwnSide,
    };

    private PlayerProfileInfo Own()
    {
        if (match.Director.IsOnboardingAny)
        {
            return WithDefaults(match.Director.OnboardingStage == 1 ? "YOU" : match.Services.Nickname.Nickname);
        }

        var profile = RoomInfo.LocalPlayerInfo ?? RoomInfo.Profiles.Local();
        // An empty name is replaced in a copy, so the room's stored profile keeps the empty one.
        return profile.PlayerName.Length > 0
            ? profile
            : profile with { PlayerName = $"Guest{match.Stage.LocalRandom.Range(1000, 9999)}" };
    }

    private PlayerProfileInfo Opponents()
    {
        var profile = RoomInfo.OpponentPlayerInfo ?? WithDefaults("");
        if (!player.IsAI)
        {
            match.Stage.Log.LogInformation("Normal Player");
            return profile;
        }

        if (!IsResumed && match.Director.IsOnboardingAny)
        {
            // Stored in the room info too, so later readers find the same tutorial opponent. The
            // item keys carry over; only name and character change.
            RoomInfo.OpponentPlayerInfo = profile = RoomInfo.Profiles.Create(
                TutorialOpponent,
                TutorialOpponentCharacter,
                profile.BoosterIndex,
                profile.AbilityIndex,
                profile.PerkIndex);
        }

        // Goes on the returned copy alone, replacing the ping that came with the profile.
        return profile with { Ping = BotPing };
    }

    private PlayerProfileInfo WithDefaults(string name) => RoomInfo.Profiles.Create(
        name, ItemKeys.DefaultCharacter, ItemKeys.DefaultBooster, ItemKeys.DefaultAbility, ItemKeys.DefaultPerk);
}
