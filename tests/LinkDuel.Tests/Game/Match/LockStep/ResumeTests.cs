/*
 * Drops a player at awkward moments and checks that the match goes on as if nothing had happened.
 * The moments are a kill in the third round, cuts spread over a change of round, a cut at the very
 * end and cuts before the first turn. CutBriefly takes the link away for half a second, while
 * Restart followed by REJOIN stands for a killed game. Results are compared through MatchState or
 * through scores worked out from the links played.
 */
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Ending;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Match.LockStep;

public sealed class ResumeTests
{
    [Theory]
    [InlineData(RuleSets.BonusBall, 2)]
    [InlineData(RuleSets.FoodFight, 2)]
    [InlineData(RuleSets.Encore, 2)]
    [InlineData(RuleSets.BonusBall, 1)]
    [InlineData(RuleSets.Encore, 1)]
    public void AKilledMasterGetsBackWhatTheBoardsTextDoesNotCarry(int ruleSet, int people)
    {
        using var duel = people == 1 ? Duel.AgainstBot(ruleSet) : Duel.Between(ruleSet);
        var players = duel.Games.Select(game => new ScriptedPlayer(game, seed: 3)).ToList();
        duel.World.RunUntil(() => duel.Host is { CanMove: true, Match.Director.CurrentRound: 3 }, seconds: 200);
        // The scripted players must stop before the state is read, or they would play on and
        // change it.
        players.ForEach(player => player.Dispose());
        duel.World.RunFor(1);
        var before = MatchState.Of(duel.Host.Match);

        duel.Restart(Seat.Host).Click("REJOIN");
        duel.RunUntilControlReturns();

        Assert.All(duel.Games, game => Assert.Equal(before, MatchState.Of(game.Match)));
    }

    /// <summary>The steps span a round's last link, the collapse, and the start of the next round.</summary>
    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void AMatchGoesOnAlikeWhereverInAChangeOfRoundAPlayerDrops(Seat dropped)
    {
        // Tries 14 moments, from 2 to 223 steps after the release, which is up to about 3.7
        // seconds.
        for (var steps = 2; steps < 240; steps += 17)
        {
            using var duel = Duel.Between(RuleSets.DigUp, first: Seat.Guest);
            duel.Links(2, 2, 2);
            duel.Hold(4);
            duel.OnTurn.Release();
            duel.World.RunFor(steps / 60.0);

            CutBriefly(duel.Games[(int)dropped]);
            duel.RunUntilControlReturns();

            duel.AssertInStep();
            // The guest played two links and the host links of 2 and 4, hence the host's 6. In the
            // new round the guest has both moves back and is on turn again.
            Assert.Equal((2, 2, 6), (duel.Host.Match.Director.CurrentRound, duel.Guest.Me.Moves, duel.Host.Me.Score));
            Assert.Same(duel.Guest, duel.OnTurn);
        }
    }

    [Fact]
    public void AMasterWhoseLastWordIsLostIsPaidOnceAndBothNameTheSameWinner()
    {
        using var duel = Duel.Between(first: Seat.Guest, rules: rules => rules with { RoundsPerMatch = 1 });
        var coins = duel.Host.Account.Coins;
        // The guest scores 2 + 2 and the host 4 + 4, so the host must win by 8 to 4.
        duel.Links(2, 2, 4);
        duel.Hold(4);
        duel.Host.Release();
        duel.World.RunUntil(() => duel.Host.Match.Director.IsGameOver);

        // Cut as soon as the host sees the end, so the guest may have to learn the result without
        // the host's last messages.
        CutBriefly(duel.Host);
        duel.RunUntilOver();

        Assert.Equal((false, EndingCause.PlayedOut), (duel.Guest.Outcome.IsWin, duel.Guest.Outcome.Cause));
        duel.Host.PressOnToMenu();
        // A second payment after the rejoin would make it 100.
        Assert.Equal(coins + 50, duel.Host.Account.Coins);
    }

    [Theory]
    [InlineData(Seat.Host, GameState.PrepareMatch)]
    [InlineData(Seat.Host, GameState.StartMatch)]
    [InlineData(Seat.Host, GameState.SetCurrentPlayer)]
    [InlineData(Seat.Guest, GameState.StartMatch)]
    public void APlayerWhoDropsBeforeTheFirstTurnStillGetsToPlay(Seat dropped, GameState state)
    {
        using var world = new World();
        TestGame[] games = [world.Join("Ann"), world.Join("Bob")];
        Pairing.Meet(games, RuleSets.Encore);
        world.RunUntil(() => games[(int)dropped].Match.Director.GameState == state);

        CutBriefly(games[(int)dropped]);
        world.RunUntil(() => games.All(game => game.IsBetweenMoves));

        MatchState.Compare(games[0], games[1]);
    }

    private static void CutBriefly(TestGame game)
    {
        // Announced before the cut, because an error that is not expected in the log fails the
        // test.
        game.Log.Expect("The connection to the room was lost");
        game.RoomLink.Cut();
        game.World.RunFor(0.5);
        game.RoomLink.Restore();
    }
}
