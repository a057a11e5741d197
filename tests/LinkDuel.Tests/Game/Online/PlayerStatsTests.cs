/*
 * Checks the trophies, win streak and leagues that a signed-in game keeps in step with the server.
 * A change is requested through the game's services, simulated time runs until the answer is in,
 * and then the game's numbers are compared, in the trophy test also with the account on the
 * server.
 */
using LinkDuel.Harness;
using LinkDuel.Network.Backend;

namespace LinkDuel.Tests.Game.Online;

public sealed class PlayerStatsTests : OnlineTest
{
    [Theory]
    [InlineData(10, -30, false, -10)]
    [InlineData(10, -4, false, -4)]
    [InlineData(0, -30, false, 0)]
    [InlineData(10, -30, true, -30)]
    public void ALossStopsAtTheLeaguesFloorUnlessForced(int aboveFloor, int change, bool force, int expected)
    {
        var floor = (int)AccountOf("Robin").Run(CloudFunctions.GetTitleData)["leagues"]![2]!["TrophiesNeeded"]!;
        // The account climbs before the game joins, so the game loads this number at sign-in. Ten
        // above the floor, a loss of 30 is cut to 10, but forced it goes 20 below the floor.
        AccountOf("Robin").ClimbTo(floor + aboveFloor);
        var game = World.Join("Robin");
        World.RunFor(2);
        var stats = game.Services.PlayerStats;

        stats.ChangeTrophies(change, force);
        // The cut change is known at once, before any time has passed; the total is compared after
        // the server had time to answer.
        Assert.Equal(expected, stats.LastTrophiesChange);
        World.RunFor(0.1);

        Assert.Equal(floor + aboveFloor + expected, stats.Trophies);
        Assert.Equal(stats.Trophies, AccountOf("Robin").Trophies);
    }

    [Fact]
    public void TheThirdWinInARowLightsTheFireAndALossPutsItOut()
    {
        var stats = OpenMenu().Services.PlayerStats;

        // Select is lazy: the four updates run only when the comparison below goes through them.
        // The totals must therefore be checked after it.
        var fire = new[] { true, true, true, false }.Select(isWin =>
        {
            stats.UpdateWinStreak(isWin, isDraw: false);
            Assert.True(stats.IsUpdatingOnFire);
            World.RunUntil(() => !stats.IsUpdatingOnFire);
            return (stats.WinStreak, stats.IsOnFire);
        });

        Assert.Equal([(1, false), (2, false), (3, true), (0, false)], fire);
        Assert.Equal((3, 1), (stats.TotalWins, stats.TotalLoses));
    }

    [Theory]
    [InlineData(CloudFunctions.UpdateWinStreak)]
    [InlineData(CloudFunctions.GetPlayerStatistics)]
    public void AFailedRequestEndsTheWaitForTheStreak(string function)
    {
        var game = OpenMenu();
        game.Log.Expect(function);
        Backend.Fail(function);

        game.Services.PlayerStats.UpdateWinStreak(isWin: true, isDraw: false);
        World.RunFor(0.5);

        Assert.False(game.Services.PlayerStats.IsUpdatingOnFire);
    }

    [Fact]
    public void LeaguesAreLookedUpByIdAndASecondFetchDoublesNothing()
    {
        var title = OpenMenu().Services.TitleData;
        var leagues = title.BackendLeaguesList;

        title.FetchTitleData();
        World.RunFor(0.1);

        Assert.Equal(leagues, title.BackendLeaguesList);
        Assert.Equal(leagues[1].WinTrophies, title.GetTrophiesWinByLeague(leagues[1].LeagueId));
        Assert.Equal((0, int.MaxValue), (title.GetTrophiesLoseByLeague("?"), title.GetLeagueNeededTrophies("?")));
        // The league after the first is the second, the last one is followed by itself, and an
        // unknown id leads to the first.
        Assert.Equal(
            [leagues[1], leagues[^1], leagues[0]],
            new[] { leagues[0].LeagueId, leagues[^1].LeagueId, "?" }.Select(title.GetNextLeagueFromId));
    }
}
