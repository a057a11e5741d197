using LinkDuel.Game.Common;
using LinkDuel.Game.Meta.Bar;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Network.Backend;

namespace LinkDuel.Tests.Game.Online;

/// <summary>The whole way round: start, sign-in, menu, match, results and the menu again.</summary>
public sealed class JourneyTests : OnlineTest
{
    [Fact]
    public void ThreeMatchesInARowLeaveTheServerAndTheScreenWithTheRightNumbers()
    {
        // Both players reach the menu before either looks for a match, and they stay joined for
        // all three rounds.
        TestGame[] games = [World.Join("Robin").WaitForMenu(), World.Join("Marian").WaitForMenu()];

        for (var match = 0; match < 3; match++)
        {
            // Taken before the match, because the expected result is worked out from the league
            // and the numbers held at its start.
            var before = Array.ConvertAll(games, Stored);
            PlayToTheResults(games, seed: match);
            // The array is needed: a lazy query would read the scores only at the comparison, when
            // the games have already left the match.
            var expected = games.Select((game, seat) => After(before[seat], game)).ToArray();
            Array.ForEach(games, static game => game.PressOnToMenu());
            World.RunFor(3);
            // Pressed again after three seconds, so that the numbers are read from the menu and
            // not from behind something that opened late.
            Array.ForEach(games, static game => game.PressOnToMenu());

            Assert.Equal(expected, games.Select(Stored));
            Assert.Equal(expected, games.Select(Shown));
        }
    }

    [Fact]
    public void AFinishedMatchIsReportedOneParameterAtATime()
    {
        using var folder = new TempFolder();
        var game = World.Join("Robin", host => host with { ProfileFolder = folder.Path });
        // Four games are already counted, so this match is the fifth and must bring the event for
        // five.
        game.Device.Settings.SetInt(Constants.Settings.GamesCount, 4);

        PlayToTheResults([game], seed: 1);

        Assert.Single(AnalyticsTests.Lines(folder, "app"), line => (string?)line["event"] == "played5Games");
        // Each line must hold exactly one parameter. A name reported twice would make ToDictionary
        // throw.
        var reported = AnalyticsTests.Lines(folder, "app")
            .Where(line => (string?)line["event"] == "finishMatch")
            .Select(line => Assert.Single(line["parameters"]!.AsObject()))
            .ToDictionary(parameter => parameter.Key, parameter => (string?)parameter.Value);
        // The names are compared in the order in which they were reported, so a new parameter or a
        // changed order shows here.
        Assert.Equal(
            "mixer booster ability perk online coins trophies matchLength boosterUses avgBoosterPerTurn "
                + "score scoreDiff isWinner",
            string.Join(' ', reported.Keys));
        Assert.Equal(
            ["Booster_Zeus", "False", "-1", $"{game.Me.Score}", $"{HasWon(game)}"],
            "booster online avgBoosterPerTurn score isWinner".Split(' ').Select(name => reported[name]));
    }

    /// <summary>
    /// A draw counts as not won, for both players.
    /// </summary>
    private static bool HasWon(TestGame game) => game.Me.Score > game.Opponent.Score;

    /// <summary>
    /// Rows rise by threshold, so the last one at or below the trophies is the player's league. A
    /// loss stops at its threshold: at 102 in a league from 100, losing 5 leaves 100, not 97. Coins
    /// stay the same and the streak ends.
    /// </summary>
    private static Standing After(Standing before, TestGame game)
    {
        var league = game.Services.TitleData.BackendLeaguesList.Last(row => row.TrophiesNeeded <= before.Trophies);
        return HasWon(game)
            ? new(before.Trophies + league.WinTrophies, before.Coins + league.WinCoins, before.Streak + 1)
            : new(Math.Max(before.Trophies + league.LoseTrophies, league.TrophiesNeeded), before.Coins, Streak: 0);
    }

    /// <summary>
    /// Trophies and coins are parsed from the texts on the screen, so a stale label fails even when
    /// the account is right. The streak comes from PlayerStats.
    /// </summary>
    private static Standing Shown(TestGame game) => new(
        int.Parse(game.Find<StatTrophies>()!.Text),
        int.Parse(game.Shown<PlayerCoinsText>().Single().Text),
        game.Services.PlayerStats.WinStreak);

    private Standing Stored(TestGame game)
    {
        var account = AccountOf(game.Device.Name);
        // An account without the statistic has no streak yet and counts as 0.
        var streak = (int?)account.Run(CloudFunctions.GetPlayerStatistics)["stats"]!["WinStreak"];
        return new(account.Trophies, account.Coins, streak ?? 0);
    }

    /// <summary>
    /// Everyone clicks before anyone is waited for, since two games that are to meet must both be
    /// searching. The seed rises with each player, so 1 gives 1 and 2 and the two do not play
    /// alike. The scripted players are disposed when all the games are over.
    /// </summary>
    private void PlayToTheResults(TestGame[] games, int seed)
    {
        Array.ForEach(games, static game => game.Click("PLAY"));
        Array.ForEach(games, static game => game.WaitForMatchScene());
        var players = Array.ConvertAll(games, game => new ScriptedPlayer(game, seed++));
        World.RunUntil(() => games.All(static game => game.Match.Director.IsGameOver), seconds: 1200);
        Array.ForEach(players, static player => player.Dispose());
    }

    /// <summary>
    /// Being a record, it compares by value, which lets expected and actual numbers be matched in
    /// one assertion.
    /// </summary>
    private sealed record Standing(int Trophies, int Coins, int Streak);
}
