/*
 * These tests open the leaderboard as a player would and check its two lists, the podium, the name
 * field and what happens when the backend answers badly. Rivals and trophies are set up first,
 * because the screen shows what it has fetched. OpenLeaderboard then goes through the menu and
 * runs the world for three seconds, and the rows' standings are compared with the expected ones.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Meta.Leaderboard;
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Harness;
using LinkDuel.Network.Backend.Wire;
using LinkDuel.Tests.Game.Online;

namespace LinkDuel.Tests.Game.Meta.Leaderboard;

public sealed class LeaderboardTests : OnlineTest
{
    /// <summary>
    /// The suffix is cut off to get the number, and one is subtracted because Ordinal counts ranks
    /// from zero. Numbers ending in 11, 12 or 13 take th, while 21, 22 and 103 follow their last
    /// digit.
    /// </summary>
    [Theory]
    [InlineData("1st", "2nd", "3rd", "4th", "11th", "12th", "13th", "21st", "22nd", "103rd", "111th")]
    public void EveryRankHasItsSuffix(params string[] ranks) =>
        Assert.Equal(ranks, ranks.Select(rank => Ranks.Ordinal(int.Parse(rank[..^2], null) - 1)));

    [Fact]
    public void AmongOneHundredAndFiftyPlayersWithTheWidestNamesThePlayerSeesTheirNeighboursWhole()
    {
        for (var rank = 1; rank <= 150; rank++)
        {
            // Rank 111 stays free for Robin, whose trophies are set to fit the gap.
            if (rank != 111)
            {
                World.AddRival(WidestName(rank), TrophiesOf(rank));
            }
        }

        AccountOf("Robin").ClimbTo(TrophiesOf(111));
        var (game, view) = OpenLeaderboard();

        var rows = view.AroundPlayer.Rows.ToList();
        // A row counts as in sight when its screen position, converted to the list's own space,
        // lies within the list.
        var inSight = rows.Where(row => view.AroundPlayer.Encloses(view.AroundPlayer.FromScreen(row.ScreenPosition)));
        // Seven ranks from 108 to 114 must be in sight, three on either side of the player's 111.
        Assert.Equal(Enumerable.Range(108, 7).Select(Expected), inSight.Select(row => row.Standing));
        Assert.Equal(Enumerable.Range(1, 100).Select(Expected), view.Top.Rows.Select(row => row.Standing));
        Assert.Contains("111th", game.Texts);
        Assert.Contains(WidestName(1), view.Podium.FindAll<Label>().Select(Unfolded));
        Assert.All(view.FindAll<Label>(), label => Assert.InRange(label.TextSize.X, 0, label.LayoutSize.X + 0.01f));

        // A name that is too wide for one line takes two rather than shrinking out of sight.
        var names = rows.Select(row => row.FindAll<Label>().Single(label => Unfolded(label) == row.Standing.Name));
        // Robin's short name gives the height of one line. The height per line of every other name
        // may shrink to 0.6 of it at most.
        var line = names.Single(label => label.Text == "Robin").TextSize.Y;
        Assert.All(names, label => Assert.InRange(label.TextSize.Y / (label.Text.Count('\n') + 1), 0.6f * line, line));

        static string Unfolded(Label label) => label.Text.Replace("\n", "");
        // Each rank has one trophy fewer than the one above it, so there are no ties and the order
        // is certain.
        static int TrophiesOf(int rank) => 10_000 - rank;
        // The rank at the end keeps the padded names distinct at the greatest length allowed.
        static string WidestName(int rank) => $"{rank}".PadLeft(NicknameManager.LongestName, 'W');
        static Standing Expected(int rank) =>
            new(rank - 1, rank == 111 ? "Robin" : WidestName(rank), TrophiesOf(rank), IsMine: rank == 111);
    }

    /// <summary>
    /// Spaces around a name are removed before its length is judged, so four spaces are rejected
    /// like the two letters of Al, and the old name stays.
    /// </summary>
    [Theory]
    [InlineData("Al", "Robin")]
    [InlineData("    ", "Robin")]
    [InlineData("Alma", "Alma")]
    [InlineData("  Alma ", "Alma")]
    public void ANameOfThreeLettersOrMoreIsSavedWithEnterAndNoRowDoubles(string typed, string expected)
    {
        // The rival's 40 trophies put them first, so the player's entry is at index 1 in the check
        // below.
        World.AddRival("Rival", 40);
        var (game, view) = OpenLeaderboard();
        var field = view.NameField.Find<TextField>()!;
        field.Text = "";

        game.Click(field);
        game.Type(typed);
        game.Press(Key.Enter);
        World.RunFor(1);

        Assert.Equal(["Rival", expected], view.AroundPlayer.Rows.Select(row => row.Standing.Name));
        Assert.Equal(expected, game.Services.Cloud.Leaderboard[1].DisplayName);
        Assert.Equal(expected == "Robin", game.Texts.Contains("That name is too short"));
    }

    [Fact]
    public void AListThatLacksThePlayerIsAskedForAgainThreeTimesAtMost()
    {
        Backend.Answer(BackendRoutes.LeaderboardAroundPlayer, """{"entries":[]}""");

        var (game, view) = OpenLeaderboard();
        game.Press(Key.Escape);

        // One first request and three repeats make 4. The top list has its own route, so it still
        // gets its single row.
        Assert.Equal(4, Backend.Sent(BackendRoutes.LeaderboardAroundPlayer).Count());
        Assert.Single(view.Top.Rows);
        Assert.False(view.IsOnScreen());
    }

    [Fact]
    public void ANameMadeInAnEarlierRunWithoutASignInIsSeenByOthers()
    {
        World.Join("Marian").WaitForMenu();

        var (_, view) = OpenLeaderboard();

        Assert.Equal(["Marian", "Robin"], view.AroundPlayer.Rows.Select(row => row.Standing.Name));
    }

    [Fact]
    public void ListsThatFailedToArriveAreAskedForAgainWhenTheScreenOpens()
    {
        // The failure is set before the player joins, so it hits the lists as they are first
        // fetched. The backend is restored before the screen opens, and only a new request can
        // then fill them.
        Backend.Fail("leaderboard");
        var game = World.Join("Robin", Backend.Attach);
        game.Log.Expect("Backend request failed");
        game.AwaitLeague();
        Backend.Restore();

        game.Click("Leagues");
        game.Click("LEADERS");
        World.RunFor(1);

        var view = game.Find<LeaderboardView>()!;
        Assert.All([view.AroundPlayer, view.Top], list => Assert.NotNull(list.PlayerRow));
    }

    private (TestGame Game, LeaderboardView View) OpenLeaderboard()
    {
        var game = OpenMenu();
        game.Click("Leagues");
        game.Click("LEADERS");
        World.RunFor(3);
        return (game, game.Find<LeaderboardView>()!);
    }
}
