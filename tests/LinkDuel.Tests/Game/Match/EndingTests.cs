/*
 * Plays matches to their various ends and checks the messages, the prizes, the statistics and the
 * way back to the menu. The duel's steps link a given number of pieces for whoever is on turn,
 * each worth a point, so the sizes passed to Links are the scores in playing order. OneMove
 * shortens a match to one move each, which makes a pair of sizes a whole round. Messages come in
 * the order host, guest, where the host is HappyWizard and the guest is Robin.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match.Ending;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Tests.Game.Online;

namespace LinkDuel.Tests.Game.Match;

public sealed class EndingTests
{
    [Fact]
    public void TheLastRoundsLeaderIsPaidOnceAndBothReturnToTheMenu()
    {
        using var duel = Duel.Between(rules: OneMove);
        var coins = duel.Guest.Account.Coins;

        duel.Links(2, 3);
        // Ending a finished match again must not pay again: the guest still gets 25 trophies and
        // 50 coins once.
        duel.Guest.Match.Director.GameOver();

        Assert.Equal(["Robin WINS!", "YOU WIN!"], Messages(duel));
        foreach (var game in duel.Games)
        {
            game.ConfirmResults();
            Assert.False(game.Services.Rooms.InRoom);
            Assert.False(game.Device.Settings.HasKey(Constants.Settings.CurrentRoom));
            Assert.Equal(1, game.Device.Settings.GetInt(Constants.Settings.GamesCount, 0));
        }

        // The guest's starting coins serve as the measure for both, as the two accounts begin with
        // equal amounts.
        Assert.Equal((0, coins), (duel.Host.Account.Trophies, duel.Host.Account.Coins));
        Assert.Equal((25, coins + 50), (duel.Guest.Account.Trophies, duel.Guest.Account.Coins));
    }

    [Fact]
    public void EveryTieAddsARound()
    {
        using var duel = Duel.Between(rules: OneMove);

        duel.Links(3, 3, 2, 2);

        // The ties at 3 : 3 and then 5 : 5 add a round each to the single one planned. In the
        // third the host gets ahead, 8 : 7, and the match ends.
        Assert.All(duel.Games, game => Assert.Equal(3, game.Match.Director.TotalRounds));
        Assert.All(duel.Games, game => Assert.Equal("TIEBREAKER!", game.Match.Hud.Rounds.Caption));
        duel.Links(3, 2);
        Assert.Equal(["YOU WIN!", "HappyWizard WINS!"], Messages(duel));
    }

    [Theory]
    [InlineData(Seat.Host, "Robin WINS!", "YOU WIN!")]
    [InlineData(Seat.Guest, "YOU WIN!", "HappyWizard WINS!")]
    public void GivingUpLosesWhateverTheScore(Seat leader, string hostReads, string guestReads)
    {
        using var duel = Duel.Between(first: leader);
        // The player who goes first scores and then gives up, so the one who leads is the one who
        // loses.
        var quitter = duel.OnTurn;
        duel.Link(4);

        quitter.Press(Key.Escape);
        quitter.Click("GIVE UP");
        duel.RunUntilOver();

        Assert.Equal([hostReads, guestReads], Messages(duel));
        duel.World.RunFor(5);
        // Five seconds later neither client may be waiting between moves, which would mean that
        // play had gone on after the end.
        Assert.DoesNotContain(duel.Games, game => game.IsBetweenMoves);
    }

    [Theory]
    [InlineData(Seat.Host, "Robin WINS!, AFK WIN", "AFK WIN!")]
    [InlineData(Seat.Guest, "AFK WIN!", "HappyWizard WINS!, AFK WIN")]
    public void APlayerWhoIsAwayLosesAtTheChangeOfRound(Seat first, string hostReads, string guestReads)
    {
        using var duel = Duel.Between(first: first, rules: rules => rules with { TimePerRound = 20 });
        var sleeper = duel.OnTurn;
        duel.Link(4);

        // The sleeper has already linked in this turn, so letting the rest of it run out does not
        // count as being away. The next turn passes without any move and does, but the match ends
        // only after the opponent has finished the round.
        duel.SitOutTurn();
        duel.Links(2, 2);
        Assert.False(sleeper.Match.Hud.Away.IsShown);
        duel.SitOutTurn();
        Assert.True(sleeper.Match.Hud.Away.IsShown);
        duel.Links(2, 2);

        Assert.Equal([hostReads, guestReads], Messages(duel));
    }

    [Fact]
    public void APlayerWhoActsAgainIsNoLongerAway()
    {
        using var duel = Duel.Between(rules: rules => rules with { TimePerRound = 40 });
        // The host goes first and idles until the guest sees it as away. Its two links then clear
        // that mark, and the guest's two complete the round, so the match reaches round 2 instead
        // of ending.
        duel.World.RunUntil(() => duel.Guest.Opponent.IsAfk);

        duel.Links(2, 2, 2, 2);

        Assert.False(duel.Host.Match.Hud.Away.IsShown);
        Assert.Equal((2, false), (duel.Host.Match.Director.CurrentRound, duel.Host.Match.Director.IsGameOver));
    }

    [Fact]
    public void WhenBothAreAwayTheMatchIsAbandonedUnpaid()
    {
        using var duel = Duel.Between();

        duel.RunUntilOver();

        Assert.All(Messages(duel), message => Assert.Equal("AFK PLAYERS, ABANDONED GAME", message));
        Assert.All(duel.Games, game => Assert.InRange(game.Match.Director.TotalMatchTime, 60, 75));
        Assert.All(duel.Games, game => Assert.Equal(0, game.WaitForMenu().Account.Trophies));
    }

    [Fact]
    public void AnAbandonedMatchIsNotReported()
    {
        using TempFolder first = new(), second = new();
        // Declared after the folders and so disposed before them, while the profiles that it uses
        // still exist.
        using var world = new World();
        TestGame[] games = [Join(world, "HappyWizard", first), Join(world, "Robin", second)];
        Pairing.Meet(games, ItemKeys.DefaultRuleSet);

        world.RunUntil(() => games.All(static game => game.Match.Director.IsGameOver), seconds: 200);

        Assert.All(games, static game => Assert.Null(game.Outcome.Winner));
        foreach (var folder in new[] { first, second })
        {
            var events = AnalyticsTests.Lines(folder, "app").Select(static line => (string?)line["event"]).ToList();
            // With four games counted beforehand this one is the fifth. Finding its event shows
            // that the log is being written, which gives the absence of finishMatch its meaning.
            Assert.Contains("played5Games", events);
            Assert.DoesNotContain("finishMatch", events);
        }

        static TestGame Join(World world, string name, TempFolder folder)
        {
            var game = world.Join(name, host => host with { ProfileFolder = folder.Path }).WaitForMenu();
            // Set in the menu, before the match raises the count.
            game.Device.Settings.SetInt(Constants.Settings.GamesCount, 4);
            Assert.True(game.Services.Backend.IsSignedIn);
            return game;
        }
    }

    /// <summary>
    /// In the first case no moves give a score of 0 per move, while 100 seconds over 5 rounds of 2
    /// moves make 10. In the second, 40 points over 3 moves are cut to 13, and no rounds give 0
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 5, 50, "Avg score per move: 0", "Avg time per round: 10 seconds")]
    [InlineData(3, 0, 0, 40, "Avg score per move: 13", "Avg time per round: 0 seconds")]
    public void StatisticsThatWouldDivideByZeroShowZero(
        int moves, int movesPerRound, int rounds, int score, string perMove, string perRound)
    {
        var stats = new MatchStats
        {
            TotalMoves = moves,
            MovesPerRound = movesPerRound,
            RoundsCount = rounds,
            TotalScore = score,
            MatchLength = 100,
        };

        Assert.Contains(perMove + "\n", stats.StatsText);
        Assert.EndsWith(perRound, stats.StatsText);
    }

    [Fact]
    public void EachMatchHasItsOwnStatisticsAndAStreakDoublesThePrizes()
    {
        using var duel = Duel.Between(rules: OneMove);
        var (winner, stats) = (duel.Host, duel.Host.Services.MatchStats);
        List<int> prizes = [];

        for (var match = 0; match < 4; match++)
        {
            // Counted up by hand in each match, yet it must read 1 every time, so the figures have
            // to start over with a new match.
            stats.BoosterUses++;
            // The sizes are swapped when the other player begins, so that the same player wins 4
            // to 2 each time.
            duel.Links(duel.OnTurn == winner ? [4, 2] : [2, 4]);

            Assert.Equal((1, 1, 4, 2), (stats.BoosterUses, stats.TotalMoves, stats.AvgScorePerMove, stats.ScoreDiff));
            duel.World.RunFor(1);
            prizes.Add(winner.Account.Trophies);

            // Back to none, so that no league reward interrupts the menu.
            winner.Account.SetTrophies(0);
            duel.Host.ConfirmResults();
            duel.Guest.ConfirmResults();
            Pairing.Meet(duel.Games, ItemKeys.DefaultRuleSet);
            duel.RunUntilControlReturns();
        }

        // The first three wins pay 25 and the fourth in a row pays double.
        Assert.Equal([25, 25, 25, 50], prizes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AWholeMatchRunsFromTheMenuBackToTheMenu(int people)
    {
        using var duel = people == 1 ? Duel.AgainstBot() : Duel.Between();

        duel.PlayToTheEnd();

        foreach (var game in duel.Games)
        {
            Assert.Equal(game.Me.Score > game.Opponent.Score, game.Outcome.IsWin);
            // More than five rounds shows that a match of normal length was played, not one cut
            // short by an absence.
            Assert.True(game.Match.Director.CurrentRound > 5);
            game.ConfirmResults();
            Assert.Empty(game.Services.RoomInfo.PlayerObjects);
            Assert.Empty(game.Log.Warnings);
        }
    }

    private static ScriptableDebugSettings OneMove(ScriptableDebugSettings rules) =>
        rules with { RoundsPerMatch = 1, MovesPerRound = 1 };

    private static IEnumerable<string> Messages(Duel duel) => duel.Games.Select(game => game.Outcome.WinMessage);
}
