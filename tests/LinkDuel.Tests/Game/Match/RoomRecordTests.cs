/*
 * Checks what the clients take from the room and from the registry of content: the opponent's
 * items, the bot's profile, the rule set and the shared timers. Several tests write a value that
 * is odd or out of date on one client, let the world run so that it spreads, and read the result
 * on the other. The rest compare the game with the shipped content, which an edited match must
 * leave unchanged.
 */
using LinkDuel.Game.Common;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Match;

public sealed class RoomRecordTests
{
    [Fact]
    public void AnOpponentsUnknownOrUnreadableItemsReadAsTheDefaults()
    {
        using var duel = Duel.Between();
        duel.Guest.Services.Rooms.LocalPlayer.SetProperties(new()
        {
            [Constants.Key.CharacterIndex] = "2001",
            [Constants.Key.BoosterIndex] = 3999,
            [Constants.Key.PerkIndex] = "hammer",
        });
        duel.World.RunFor(0.1);

        duel.Host.Services.RoomInfo.LoadOpponentPlayerData();

        var profile = duel.Host.Services.RoomInfo.OpponentPlayerInfo!;
        Assert.Equal((2001, 3000, 5000), (profile.CharacterIndex, profile.BoosterIndex, profile.PerkIndex));
        Assert.Equal(2, duel.Host.Log.Warnings.Count(warning => warning.Contains("is unknown")));
    }

    [Fact]
    public void EveryBotAvatarCanComeUp()
    {
        using var world = new World();
        var game = world.Join("Robin");
        game.WaitForMenu();
        var room = game.Services.RoomInfo;

        // The sequence is lazy, so the draws happen while Distinct runs. Each name is read right
        // after its draw, because the next one replaces the opponent's profile.
        var drawn = Enumerable.Range(0, 200).Select(_ =>
        {
            room.LoadBotPlayerData();
            return room.OpponentPlayerInfo!.PlayerName;
        });

        var avatars = game.Services.Prefabs.BotProfilesDict.Values.Select(static avatar => avatar.Name);
        // Both sides are sorted, so the test fails for an avatar that never came up and for a name
        // that is not among the profiles.
        Assert.Equal(avatars.Order(), drawn.Distinct().Order());
    }

    [Fact]
    public void BothClientsPlayWithThePublishedLoadoutThoughAnotherWasEquippedSince()
    {
        using var duel = Duel.Between();
        // Changes only the guest's device, after the loadout was published. The restarted guest
        // must go by the room, or its perk would differ from the one the host sees.
        duel.Guest.Device.Settings.SetInt(Constants.Settings.Perk, ItemKeys.DefaultPerk + 1);

        duel.Restart(Seat.Guest).Click("REJOIN");
        duel.RunUntilControlReturns();

        Assert.Equal(duel.Host.Opponent.Profile.PerkIndex, duel.Guest.Me.Profile.PerkIndex);
    }

    [Fact]
    public void EveryShippedRuleSetHasTheBoardThatTheBoostersAreDrawnFor() => Assert.All(
        World.ShippedContent.Prefabs.RuleSetsDict.Values,
        rules => Assert.Equal((8, 8), rules.GridSize));

    [Fact]
    public void ARuleSetThatTheRegistryLacksIsPlayedAsTheNormalOne()
    {
        using var duel = Duel.Between(ruleSet: 1999);

        Assert.All(duel.Games, game => Assert.Equal(ItemKeys.DefaultRuleSet, game.Match.Director.RuleSet.Key));
    }

    [Fact]
    public void AStaleTimerNeitherHoldsUpAnotherNorOutlivesItsRoom()
    {
        using var duel = Duel.Between();
        var timers = duel.Guest.Services.Timers;
        List<string> finished = [];
        timers.EventFinished.Subscribe(timers, finished.Add);
        // Started on the guest alone, while "fresh" starts on both clients. Only "fresh" may
        // finish, although the stale one is shorter.
        timers.StartEvent("stale", 0.1f);

        foreach (var game in duel.Games)
        {
            game.Services.Timers.StartEvent("fresh", 0.5f);
        }

        duel.World.RunFor(1);
        Assert.Equal(["fresh"], finished);

        duel.Guest.Match.Director.GiveUp();
        duel.RunUntilOver();
        duel.Host.ConfirmResults();
        duel.Guest.ConfirmResults();
        // Both players have confirmed the results by now, so they can meet again in a new room.
        Pairing.Meet(duel.Games, ItemKeys.DefaultRuleSet);
        // The other half of the pair, now on the host. If the guest's timer had survived from the
        // first room, the two would match and "stale" would finish.
        duel.Host.Services.Timers.StartEvent("stale", 0.1f);
        duel.RunUntilControlReturns();
        Assert.DoesNotContain("stale", finished);
    }

    [Fact]
    public void AnEditedRuleSetStartsTheMatchAfreshAndLeavesTheRegistryAlone()
    {
        using var duel = Duel.AgainstBot();
        duel.Link(3);
        var rules = duel.Host.Match.Rules;

        // The with expression makes an edited copy, so the current rule set itself is not altered.
        rules.ConfirmAndRestart(rules.CurrentRuleSet with { GridSize = new(5, 6), MovesPerRound = 3 });
        duel.RunUntilControlReturns();

        // 5 by 6 gives 30 pieces. The three moves are whole and the score is zero, although a link
        // of 3 was played before the restart.
        Assert.Equal((30, 3, 0), (duel.Host.Match.Grid.Pieces.Count(), duel.Host.Me.Moves, duel.Host.Me.Score));
        // The registry still holds 2 moves per round and not the edited 3, so later matches start
        // from the shipped rules.
        Assert.Equal(2, World.ShippedContent.Prefabs.RuleSetsDict[ItemKeys.DefaultRuleSet].MovesPerRound);
    }
}
