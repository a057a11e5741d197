/*
 * Follows a booster from charging to the end of its show, on the firing client and on the client
 * that mirrors it. Progress exists twice, as the owner's `Me` and the other client's `Opponent`,
 * so the tests set or compare both. The duels come from `BoosterDuels.With`, and `Finish` waits
 * for the move to play out and checks that the clients agree.
 */
using LinkDuel.Game.PowerUps.Boosters;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Boosters;

public sealed class BoosterTests
{
    [Theory]
    [InlineData(Seat.Host, "0 0 0")]
    [InlineData(Seat.Guest, "1 1 1")]
    public void OwnPiecesFillTheBarOnBothClientsAndOnlyTheOwnerIsOfferedTheButton(Seat seat, string ownPieces)
    {
        using var duel = BoosterDuels.With(BoosterDuels.Zeus, seat, ownPieces);
        var (mine, mirrored) = (duel.OnTurn.Me, duel.Watching.Opponent);
        // Both copies start at 8, short of full, so the click below must not fire. The link adds
        // three: the counter reaches 11 while the progress stops at 10.
        mine.SetBoosterProgress(8);
        mirrored.SetBoosterProgress(8);
        duel.OnTurn.Click(mine.Panel.Booster.Button);
        Assert.False(mine.Booster.IsActive);

        duel.OnTurn.Drag((0, 0), (1, 0), (2, 0));
        duel.Finish();

        Assert.Equal((10, 11), (mirrored.Booster.Progress, mirrored.BoosterCounter));
        Assert.All(duel.Games, static game => Assert.Contains("FULL", game.Texts));
        Assert.Equal((true, true), (mine.Booster.IsReady, mine.Panel.Booster.IsOffered));
        // The mirrored bar reads full too, but it is neither ready nor offered, since its owner
        // sits at the other client.
        Assert.Equal((false, false), (mirrored.Booster.IsReady, mirrored.Panel.Booster.IsOffered));
    }

    [Fact]
    public void TheButtonDoesNothingWhileALinkExecutes()
    {
        using var duel = BoosterDuels.With(BoosterDuels.Zeus, Seat.Host, "2 2 2");
        duel.Host.ChargeBooster();

        duel.Host.Drag((0, 0), (1, 0), (2, 0));
        // The click follows the drag at once, while the link is being carried out. It must neither
        // count as a use nor spend the charge.
        duel.Host.Click(duel.Host.Me.Panel.Booster.Button);
        duel.Finish();

        Assert.Equal(0, duel.Host.Services.MatchStats.BoosterUses);
        Assert.True(duel.Host.Me.Booster.IsFull);
    }

    [Fact]
    public void AShowEndsWithTheMatch()
    {
        using var duel = BoosterDuels.With(BoosterDuels.Zeus, Seat.Host);
        duel.Host.ChargeAndFireBooster();

        // Calling the callback directly gives up for the guest without going through the dialog,
        // while the host's show is running.
        duel.Guest.Match.Hud.GiveUp.Confirmed!();
        duel.World.RunFor(4);

        Assert.Empty(duel.Host.Shown<BoosterShow>());
        Assert.Equal(0, duel.Host.Me.Score + duel.Host.Me.Bonus);
    }

    [Theory]
    [InlineData(BoosterDuels.Zeus)]
    [InlineData(BoosterDuels.Slots)]
    [InlineData(BoosterDuels.Billiards)]
    [InlineData(BoosterDuels.Drop)]
    public void AShowTakesTheStageCostsNoMoveOrTimeAndLeavesNothingBehind(int booster)
    {
        using var duel = BoosterDuels.With(booster, Seat.Guest);
        var (me, moves) = (duel.Guest.Me, duel.Guest.Me.Moves);

        duel.Guest.ChargeAndFireBooster();
        var timeLeft = duel.Guest.Match.Director.TimeLeft;
        // A second shot during the show must be ignored; the single show per client and the single
        // use counted below would reveal it.
        me.Booster.FireBooster();
        duel.World.RunFor(2);
        Assert.All(duel.Games, static game => Assert.Single(game.Shown<BoosterShow>()));
        Assert.All(duel.Games, static game => Assert.Equal(0, game.Match.Hud.Interface.Alpha));
        // The raised multiplier shows that the end of the booster resets it to 1.
        me.SetMultiplier(3);
        duel.Finish();

        // The show has run for two seconds or more by now, yet the clock may have lost one at
        // most.
        Assert.InRange(duel.Guest.Match.Director.TimeLeft, timeLeft - 1, timeLeft);
        Assert.Equal((moves, 1, 0, 0), (me.Moves, me.BonusMultiplier, me.BoosterCounter, me.Booster.Progress));
        Assert.Equal((false, false), (me.Booster.IsActive, me.Booster.IsReady));
        // Uses are counted by the client that fired, here the guest, which comes second.
        Assert.Equal([0, 1], duel.Games.Select(static game => game.Services.MatchStats.BoosterUses));
        Assert.All(duel.Games, static game => Assert.Equal(1, game.Match.Hud.Interface.Alpha));
        // Effects may outlive the move by a moment, so they get five more seconds to go.
        duel.World.RunFor(5);
        Assert.All(duel.Games, static game => Assert.Null(game.Find<BoosterEffect>()));
    }
}
