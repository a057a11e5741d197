/*
 * Checks when a perk can be armed and what disarms it, on the host's client and in the guest's
 * copy of the host. The tests share one duel field, which xUnit creates anew for each test and
 * disposes afterwards. Press arms or disarms the host's perk and waits, and Armed then reads both
 * clients.
 */
using LinkDuel.Game.Common;
using LinkDuel.Game.Match;
using LinkDuel.Harness.Matches;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Tests.Game.PowerUps.Perks;

public sealed class PerkArmingTests : IDisposable
{
    private readonly Duel duel = Duel.Between();

    /// <summary>Whether the host's perk is armed, as the host and as the guest see it.</summary>
    private (bool, bool) Armed => (duel.Host.Me.PerkAbility.IsActive, duel.Guest.Opponent.PerkAbility.IsActive);

    public void Dispose() => duel.Dispose();

    [Fact]
    public void ASecondPressDisarmsAndSpendsNothing()
    {
        var uses = duel.Host.Me.PerkCount;
        Press();
        Assert.Equal((true, true), Armed);
        Assert.All(duel.Games, static game => Assert.Contains("Tap an item!", game.Texts));

        Press();
        Assert.Equal((false, false), Armed);
        Assert.All(duel.Games, static game => Assert.DoesNotContain("Tap an item!", game.Texts));
        Assert.Equal((uses, 2), (duel.Host.Me.PerkCount, duel.Host.Services.MatchStats.PerkUses));
    }

    [Fact]
    public void APressWithNoUseLeftOrOutOfTurnArmsNothing()
    {
        // The host is on turn but has no use left, while the guest has uses but is out of turn, so
        // each press fails for its own reason.
        duel.Host.Me.PerkCount = 0;
        Press();
        duel.Guest.ArmPerk();

        Assert.Contains("Perk already used", duel.Host.Texts);
        Assert.Equal((false, false), Armed);
        Assert.False(duel.Guest.Me.PerkAbility.IsActive);
    }

    [Fact]
    public void ArmingWhileALinkExecutesLetsTheExecutionEnd()
    {
        duel.Lay("2 2 2");

        var changes = duel.ChangesMadeBy(static game =>
        {
            // No time passes between the drag and the press, so the perk is armed while the link
            // is still executing.
            game.Drag((0, 0), (1, 0), (2, 0));
            game.ArmPerk();
        });

        Assert.Equal(Aftermath.InCorner(". . ."), changes);
        Assert.Equal((true, true), Armed);
    }

    [Fact]
    public void TheEndOfTheTurnDisarmsAndALatePressDoesNotArmAgain()
    {
        Press();
        // No move is made, so the turn has to run out. The late press then falls between the end
        // of play and the guest's turn.
        duel.World.RunUntil(() => duel.Host.Match.Director.GameState != GameState.Play, 60);
        duel.Host.ArmPerk();
        duel.World.RunUntil(() => duel.Guest.CanMove);

        Assert.Equal((false, false), Armed);
    }

    [Fact]
    public void AnAimWithoutArmingIsIgnored()
    {
        var board = duel.Guest.Board;
        // Sends the aim straight to the guest, without the arming that normally precedes it. The
        // guest must log a warning and leave its board alone.
        duel.Host.Me.View.Call(Constants.Rpc.ExecutePerk, RpcTarget.Others, 0, 0);
        duel.World.RunFor(2);

        Assert.Equal(board, duel.Guest.Board);
        Assert.Contains(duel.Guest.Log.Warnings, static line => line.Contains("without being armed"));
    }

    [Fact]
    public void ATutorialCanForbidThePerkAndThenKeepItArmedUntilItHits()
    {
        var guidance = duel.Host.Match.PerkGuidance;
        guidance.AllowPerk = false;
        Press();
        Assert.False(duel.Host.Me.PerkAbility.IsActive);

        (guidance.AllowPerk, guidance.KeepsArmed) = (true, true);
        Press();
        // A second press would normally disarm. With KeepsArmed set it must not, and only the tap
        // that follows ends the arming.
        Press();
        Assert.True(duel.Host.Me.PerkAbility.IsActive);

        duel.Host.Tap((0, 0));
        Assert.False(duel.Host.Me.PerkAbility.IsActive);
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void AfterARejoinBothClientsHoldTheSamePerkDisarmed(Seat dropped)
    {
        var gone = duel.Games[(int)dropped];
        Press();
        // Changes the device's equipment in mid-match. The rejoined client must still hold the
        // default perk that the match began with, not 5002.
        new Kit(Perk: 5002).Equip(gone.Device);

        gone.Log.Expect("The connection to the room was lost");
        gone.RoomLink.Cut();
        duel.World.RunFor(3);
        gone.RoomLink.Restore();
        duel.RunUntilControlReturns();

        Assert.Equal((false, false), Armed);
        Assert.Equal(ItemKeys.DefaultPerk, gone.Me.PerkAbility.Template.Key);
    }

    private void Press()
    {
        duel.Host.ArmPerk();
        // Gives the press time to reach the guest, whose view Armed also reads.
        duel.World.RunFor(0.5);
    }
}
