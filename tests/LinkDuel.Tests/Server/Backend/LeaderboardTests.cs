/*
 * Builds the expected leaderboard in memory and compares it with what the backend returns for a
 * page and for the window around a player. Rows sends the request, with at most 100 entries, and
 * decodes the reply. Expected order is by trophies, with ties in order of sign-in.
 */
using System.Text.Json;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Wire;

namespace LinkDuel.Tests.Server.Backend;

/// <summary>The order of the leaderboard and the window around a player.</summary>
public sealed class LeaderboardTests : BackendTest
{
    [Fact]
    public void EveryPlayerSeesTheRightWindowOfOneStableOrder()
    {
        // Would lead the board if titles were not kept apart.
        SignIn("stranger", Titles.Production).SetTrophies(999);
        BackendCaller[] players = [.. Enumerable.Range(0, 150).Select(number => SignIn($"player {number}"))];
        for (int number = 0; number < players.Length; number += 2)
        {
            // Only seven values, 0 to 150, are used, so there are many ties to order.
            players[number].SetTrophies(number % 7 * 25);
        }

        players[2].Rename("Second");
        // OrderByDescending is stable, so tied players stay in order of sign-in.
        BackendCaller[] ranked = [.. players.OrderByDescending(player => player.Trophies)];
        LeaderboardEntry[] board = [.. ranked.Select((player, position) =>
            new LeaderboardEntry(position, player.PlayerId, player == players[2] ? "Second" : "", player.Trophies))];

        Assert.Equal(board[..100], Rows(players[0], BackendRoutes.LeaderboardPage, start: 0));
        Assert.Equal(board[120..], Rows(players[0], BackendRoutes.LeaderboardPage, start: 120));
        for (int position = 0; position < ranked.Length; position++)
        {
            // The window starts 50 places above the player: position 70 gives 20 to 119. It is
            // clamped to 50 at most, because 150 - 100 = 50 keeps it full.
            int first = Math.Clamp(position - 50, 0, 50);
            Assert.Equal(board[first..(first + 100)], Rows(ranked[position], BackendRoutes.LeaderboardAroundPlayer));
        }
    }

    [Fact]
    public void ALonePlayerIsListedFromTheFirstSignIn()
    {
        BackendCaller ann = SignIn("ann");

        Assert.Equal([new LeaderboardEntry(0, ann.PlayerId, "", 0)], Rows(ann, BackendRoutes.LeaderboardAroundPlayer));
    }

    private static IReadOnlyList<LeaderboardEntry> Rows(BackendCaller caller, string route, int start = 0) => caller
        .Ask(route, $$"""{"statisticName":"Trophies","startPosition":{{start}},"maxResults":100}""")
        .Deserialize(BackendJson.Default.LeaderboardReply)!.Entries;
}
