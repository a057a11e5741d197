/*
 * These tests play a two-player match on two simulated clients and check who is on turn, what a
 * move costs, when the clock runs and when a turn ends. Each test builds its own Duel, makes moves
 * through it or through a single client, steps the shared World forward, and then compares what
 * both clients hold. Nothing advances between calls unless the world is run, so the order of
 * holding, releasing and running decides which moment a check sees. Several tests narrow the rules
 * to one move per round, so that a single drag ends the turn.
 */
using LinkDuel.Engine.Timing;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match.Sync;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Tests.Game.Match;

public sealed class TurnTests
{
    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void EveryRoundOpensWithThePreferredPlayerWhoThenLosesThePreference(Seat first)
    {
        using var duel = Duel.Between(first: first);
        var (opener, second) = (duel.Games[(int)first], duel.Games[1 - (int)first]);
        // Each row is the player on turn, the round and the moves left just before a link. With
        // two moves a round, the opener goes 2, 1, then the other player 2, 1, and round 2 starts
        // with the opener again.
        var expected = new[] { (opener, 1, 2), (opener, 1, 1), (second, 1, 2), (second, 1, 1), (opener, 2, 2) };

        foreach (var (game, round, moves) in expected)
        {
            Assert.Equal((game, round, moves), (duel.OnTurn, game.Match.Director.CurrentRound, game.Me.Moves));
            duel.Link(3);
            duel.AssertInStep();
        }

        // The fallback of -1 matches neither expected value, so a setting that was never written
        // fails the check too.
        Assert.Equal(0, opener.Device.Settings.GetInt(Constants.Settings.FirstTurnPriority, -1));
        Assert.Equal(1, second.Device.Settings.GetInt(Constants.Settings.FirstTurnPriority, -1));
    }

    [Fact]
    public void TheRoundsLineNamesWhoseTurnBeginsAndTheRoundThatBegins()
    {
        // Two rounds make round 2 the last one, and one move each makes every link end a turn.
        // That yields four readings: the start, after the host's move, as round 2 begins, and once
        // control returns.
        using var duel = Duel.Between(rules: static rules => rules with { RoundsPerMatch = 2, MovesPerRound = 1 });
        string[] host = ["YOUR TURN!", "OPPONENT'S TURN!", "LAST ROUND!", "YOUR TURN!"];
        string[] guest = ["OPPONENT'S TURN!", "YOUR TURN!", "LAST ROUND!", "OPPONENT'S TURN!"];
        List<(string, string)> read = [Read()];

        duel.Link(2);
        read.Add(Read());
        // The guest's link is held and released by hand so that the world can stop as soon as both
        // directors show round 2. The round's line is read there, before the turn's line replaces
        // it.
        duel.Hold(2);
        duel.OnTurn.Release();
        duel.World.RunUntil(() => duel.Games.All(static game => game.Match.Director.CurrentRound == 2));
        read.Add(Read());
        duel.RunUntilControlReturns();
        read.Add(Read());

        Assert.Equal(host.Zip(guest), read);

        (string, string) Read() => (duel.Host.Match.Hud.Rounds.Words, duel.Guest.Match.Hud.Rounds.Words);
    }

    /// <summary>The turn's end is signalled once the pieces have dropped, and a second later while some go with it.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheLastMoveSignalsTheTurnsEndAfterTheDrop(bool lastsATurn, double extra)
    {
        using var duel = Duel.Between(rules: static rules => rules with { MovesPerRound = 1 });
        var (game, grid) = (duel.OnTurn, duel.OnTurn.Match.Grid);
        duel.Lay("2 2");
        // The filter takes both clients or neither. The same tile is listed on each, which keeps
        // the two boards alike.
        foreach (var client in duel.Games.Where(_ => lastsATurn))
        {
            client.Match.Grid.AddToDespawnList(client.Tile((3, 3)).CurrentItem!);
        }

        // Zero means not seen yet: ended and signalled each keep the first step at which their
        // condition held. The watcher is attached before the drag so that no step of the move is
        // missed.
        var (executing, ended, signalled) = (false, 0L, 0L);
        duel.World.Stepped += Watch;
        game.Drag((0, 0), (1, 0));
        duel.World.RunUntil(() => signalled > 0, 5);
        duel.World.Stepped -= Watch;

        var seconds = (signalled - ended) / (double)Clock.StepsPerSecond;
        // Both moments are read in whole steps, so the tolerance is one and a half steps rather
        // than an exact match.
        Assert.Equal(grid.ItemDropDelay + grid.ItemDropTime + extra, seconds, tolerance: 1.5 / Clock.StepsPerSecond);

        void Watch()
        {
            // This latch must be set before the next line reads it. Without it, the idle steps
            // before the move starts would already count as the end of execution.
            executing |= game.Match.Controller.IsExecuting;
            ended = ended == 0 && executing && !game.Match.Controller.IsExecuting ? duel.World.Steps : ended;
            var finished = game.Services.Rooms.LocalPlayer.Properties.GetText(Constants.Key.TurnFinished);
            signalled = signalled == 0 && finished == Constants.Key.True ? duel.World.Steps : signalled;
        }
    }

    /// <summary>The other client is still executing the last move, or has finished it but shows another phase.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTurnPassesOnlyOnceBothClientsHaveFinishedItsLastMoveInOnePhase(bool isPhaseHeldBack)
    {
        using var duel = Duel.Between(rules: static rules => rules with { MovesPerRound = 1 });
        var (host, guest, sync) = (duel.Host, duel.Guest, duel.Guest.Match.Sync);
        duel.Lay("2 2");
        // Holding the guest's effects keeps its move unfinished. The other case lets the move
        // finish and holds back only the phase that the guest reports.
        var hold = isPhaseHeldBack ? null : guest.Match.Effects.Hold(guest.Match.Grid);
        if (isPhaseHeldBack)
        {
            sync.BlockPlayerPhase();
        }

        host.Drag((0, 0), (1, 0));
        duel.World.RunFor(4);
        var finished = duel.Games.Select(static game => Finished(game)).ToArray();
        // The host has finished in both cases. The guest's flag is true only when its phase alone
        // is held back, which shows that the flag by itself does not pass the turn.
        Assert.Equal([true, isPhaseHeldBack], finished);
        Assert.All(duel.Games, game => Assert.Equal(host.Me.PlayerKey, game.Match.Director.CurrentPlayer!.PlayerKey));

        hold?.Dispose();
        if (isPhaseHeldBack)
        {
            sync.BlockPlayerPhase();
            // This guest finished its move long ago, so the test sets the phase directly instead
            // of waiting for play to reach it.
            sync.SetLocalPlayerInPhase(GamePhases.Executing);
        }

        duel.RunUntilControlReturns();
        Assert.Same(guest, duel.OnTurn);
        duel.AssertInStep();

        static bool Finished(TestGame game) =>
            game.Services.Rooms.LocalPlayer.Properties.GetText(Constants.Key.TurnFinished) == Constants.Key.True;
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void TimeUpExecutesTheHeldLinkAndForfeitsTheOtherMove(Seat first)
    {
        using var duel = Duel.Between(first: first);
        var (slow, next) = (duel.OnTurn, duel.Watching);

        duel.Hold(4);
        duel.SitOutTurn();

        // The four held pieces score one point each, and the other client's copy of the score must
        // agree. The turn then goes straight to the next player although only one of the two moves
        // was made.
        Assert.Equal((4, 4), (slow.Me.Score, next.Opponent.Score));
        Assert.Same(next, duel.OnTurn);
        Assert.InRange(next.Match.Director.TimeLeft, 29.5f, 30);
        duel.AssertInStep();
    }

    [Fact]
    public void ALongLinkEarnsAMoveAndTimeOnBothClients()
    {
        using var duel = Duel.Between(first: Seat.Guest, rules: rules => rules with
        {
            ExtraTimeAtLink = 12,
            ExtraTimeMultiplier = 1,
        });

        duel.Link(12);

        // One of two moves is spent and one is earned, which leaves 2. The clock gains 12 on top
        // of 30, and the range allows up to a second of ticking below 42.
        Assert.Equal((2, 2), (duel.Guest.Me.Moves, duel.Host.Opponent.Moves));
        Assert.All(duel.Games, game => Assert.InRange(game.Match.Director.TimeLeft, 41, 42));
    }

    /// <summary>
    /// A turn length of 0 costs nothing. At normal speed four seconds cost 4; after one move with
    /// speeding on moves they cost 8, which is double speed; with a change every 2 seconds they
    /// cost 2 at normal speed plus 4 at double, which is 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0)]
    [InlineData(30, 0, false, 4)]
    [InlineData(30, 0, true, 8)]
    [InlineData(30, 2, false, 6)]
    public void TheRulesSetWhatFourSecondsCost(float turn, float fasterEvery, bool fasterOnMove, float spent)
    {
        using var duel = Duel.Between(rules: rules => rules with
        {
            TimePerRound = turn,
            ChangeTimerSpeedEvery = fasterEvery,
            ChangeTimerSpeedOnMove = fasterOnMove,
        });
        // One move comes first, so that the row that speeds up on moves has a move to count.
        duel.Link(2);
        var before = duel.Host.Match.Director.TimeLeft;

        duel.World.RunFor(4);

        Assert.Equal(spent, before - duel.Host.Match.Director.TimeLeft, tolerance: 0.5f);
        Assert.True(duel.Host.CanMove);
    }

    [Fact]
    public void PendingPointsWaitAndThenDrainOneAStepTakingTheMultiplierWithThem()
    {
        using var duel = Duel.Between();
        var me = duel.Host.Me;
        me.SetMultiplier(3);

        me.View.Call(Constants.Rpc.ChangeBonus, RpcTarget.All, 25, 0.5f);
        duel.World.RunFor(0.5);
        Assert.Equal(0, me.Score);
        duel.World.RunUntil(() => me.Score == 1);
        // Ten steps after the first point the score is 11 and 14 of the 25 are pending. The
        // multiplier is still 3, and it falls back to 1 only when nothing is pending; the points
        // themselves are not multiplied.
        duel.World.RunFor(10 / 60.0);
        Assert.Equal((11, 14, 3), (me.Score, me.Bonus, me.BonusMultiplier));
        // Half a second is 30 steps, more than the 14 points still pending need.
        duel.World.RunFor(0.5);

        Assert.Equal((25, 0, 1), (me.Score, me.Bonus, me.BonusMultiplier));
        Assert.Equal((25, 0), (duel.Guest.Opponent.Score, duel.Guest.Opponent.Bonus));
    }

    [Fact]
    public void AClientCannotActAsTheMasterOrAsItsOpponent()
    {
        using var duel = Duel.Between();
        var before = MatchState.Of(duel.Host.Match);
        var (director, victim, own) = (duel.Guest.Match.Director.View, duel.Guest.Opponent.View, duel.Guest.Me.View);

        // The guest sends these with RpcTarget.Others, so they run on the host's client alone. The
        // host's state must come out equal to the snapshot taken before them.
        foreach (var call in new[] { "TimeUp", "EndTurn", "NextRound", "NextPlayer", "StartMatch" })
        {
            director.Call(call, RpcTarget.Others);
        }

        director.Call(Constants.Rpc.ChangeTime, RpcTarget.Others, -100);
        director.Call(Constants.Rpc.ResumeMatch, RpcTarget.Others);
        victim.Call(Constants.Rpc.ChangeMoves, RpcTarget.Others, -2);
        own.Call(Constants.Rpc.ActivateBooster, RpcTarget.Others);
        own.Call(Constants.Rpc.ChangeBonus, RpcTarget.Others, int.MaxValue, 0f);
        duel.World.RunFor(3);

        Assert.Equal(before, MatchState.Of(duel.Host.Match));
        Assert.True(duel.Host.CanMove);
    }

    [Fact]
    public void AGuestsLinkDoesNotPublishTheRoomValuesLeftFromItsMenu()
    {
        using var duel = Duel.Between(first: Seat.Guest);
        // The guest goes first, so its own link is the moment at which this leftover 9 could reach
        // the host. The host must still read 2.
        duel.Guest.Services.RoomInfo.RoomValues[Constants.Key.MatchMoves] = 9;

        duel.Link(2);

        Assert.Equal(2, duel.Host.Match.Director.GetNumOfMovesPerRound());
    }

    [Fact]
    public void TheMasterForcesAStuckPhaseAfterEightSeconds()
    {
        using var duel = Duel.Between();
        duel.Hold(2);
        duel.Host.Release();
        // The block is placed while the guest's grid is collapsing, in the middle of the move. The
        // host then has to wait out the eight seconds and must get control within the three after
        // them.
        duel.World.RunUntil(() => duel.Guest.Match.Grid.TryingToCollapse);
        duel.Guest.Match.Sync.BlockPlayerPhase();

        duel.World.RunFor(8);
        Assert.False(duel.Host.CanMove);
        duel.World.RunUntil(() => duel.Host.CanMove, seconds: 3);
    }
}
