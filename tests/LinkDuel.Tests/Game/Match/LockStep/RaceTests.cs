/*
 * Provokes crossings by stalling or delaying a player's link just before a move, a turn or a new
 * round, then lets both clients catch up. The link has to be slowed before the move is released,
 * or the message would arrive in time and nothing would cross. Agreement is checked with
 * AssertInStep, or with the one number that a crossing could spoil.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Match.LockStep;

/// <summary>Messages that cross on the wire, or arrive in one burst.</summary>
public sealed class RaceTests
{
    [Fact]
    public void AMoveThatCrossesTheEndOfItsTimeCountsOnBothClientsAndEndsTheTurn()
    {
        using var duel = Duel.Between(RuleSets.DigUp, first: Seat.Guest);
        duel.Hold(3);
        duel.World.RunUntil(() => duel.Host.Match.Director.TimeLeft < 0.2f);

        // Less than 0.2 seconds are left and the stall lasts two, so the host's clock runs out
        // before the guest's move reaches it.
        duel.Guest.RoomLink.Stall(TimeSpan.FromSeconds(2));
        duel.Guest.Release();
        duel.World.RunUntil(() => duel.Host.CanMove && duel.Guest.IsBetweenMoves, seconds: 15);

        duel.AssertInStep();
        Assert.Equal(3, duel.Host.Opponent.Score);
    }

    [Fact]
    public void AWatcherThatHearsOfATurnAndItsFirstMoveAtOnceStaysInStep()
    {
        using var duel = Duel.Between(RuleSets.CookieSale, first: Seat.Guest);
        var handBacks = new int[2];
        duel.Link(2);
        duel.Hold(2);
        duel.Guest.Release();
        duel.World.RunUntil(() => duel.Host.Match.Director.IsMyTurn());
        // Subscribed only once the host's turn has begun there, so the guest's earlier moves are
        // not counted.
        foreach (var (seat, game) in duel.Games.Index())
        {
            game.Match.Sync.ControlReturned.Subscribe(game.Match.Sync, () => handBacks[seat]++);
        }

        duel.Guest.RoomLink.Stall(TimeSpan.FromSeconds(3));
        // The scripted player is disposed as soon as the host executes a link, so it plays just
        // one, while the guest has yet to hear of the turn.
        using (new ScriptedPlayer(duel.Host, seed: 1) { ThinkingSteps = (1, 2) })
        {
            duel.World.RunUntil(() => duel.Host.Match.Controller.IsExecuting);
        }

        duel.RunUntilControlReturns();

        duel.AssertInStep();
        Assert.Equal([2, 2], handBacks);
    }

    [Fact]
    public void AStreamThatCrossesTheNewRoundDoesNotTakeItsMovesAway()
    {
        using var duel = Duel.Between();
        duel.Guest.RoomLink.Delay = TimeSpan.FromMilliseconds(300);
        duel.Links(2, 2, 2);
        duel.Hold(8);
        duel.Guest.Release();
        duel.World.RunUntil(() => duel.Host.Match.Director.CurrentRound == 2);

        // Stops at the first wrong count as well as when the host may move, so a loss that is
        // later made good is caught too.
        duel.World.RunUntil(() => duel.Host.Opponent.Moves != 2 || duel.Host.CanMove);

        Assert.Equal(2, duel.Host.Opponent.Moves);
    }

    [Fact]
    public void ASecondClickOnRejoinDoesNotLoseABotMatch()
    {
        using var duel = Duel.AgainstBot();
        var game = duel.Restart(Seat.Host);
        duel.World.RunUntil(() => game.FindButton("REJOIN") is not null);
        // Remembered up front, since later clicks must land on the same place even when the button
        // can no longer be found.
        var place = game.FindButton("REJOIN")!.ScreenPosition;
        game.RoomLink.Delay = TimeSpan.FromMilliseconds(100);

        while (!game.IsInMatchScene)
        {
            game.Stage.Input.Post(new PointerDown(place));
            game.Send(new PointerUp(place));
        }

        duel.World.RunUntil(() => game.CanMove, seconds: 10);
    }
}
