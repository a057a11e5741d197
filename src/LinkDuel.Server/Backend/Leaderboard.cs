using System.Data;
using Dapper;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Wire;
using LinkDuel.Server.Backend.Accounts;

namespace LinkDuel.Server.Backend;

/// <summary>Ranks a title's players by trophies; of two with the same count, the older account comes first.</summary>
internal sealed class Leaderboard(IDbConnection db)
{
    private const string Statistic = "Trophies";

    public LeaderboardReply Page(Player player, LeaderboardPageRequest request)
    {
        Check(request.StatisticName, request.MaxResults);
        Refusal.UnlessBetween(request.StartPosition, "startPosition", 0, int.MaxValue);

        // Skipping rows in the index alone, and only then reading the page's, keeps a deep page cheap.
        return Number(request.StartPosition, db.Query<Row>(
            """
            SELECT PlayerId, DisplayName, Trophies FROM Players WHERE Key IN (
                SELECT Key FROM Players WHERE Title = @Title
                ORDER BY Trophies DESC, Key LIMIT @MaxResults OFFSET @StartPosition)
            ORDER BY Trophies DESC, Key
            """,
            new { player.Title, request.MaxResults, request.StartPosition }));
    }

    /// <summary>Near either end of the board the other side makes up for the rows that are missing.</summary>
    public LeaderboardReply Around(Player player, LeaderboardAroundRequest request)
    {
        Check(request.StatisticName, request.MaxResults);
        int position = db.ExecuteScalar<int>(
            """
            SELECT (SELECT count(*) FROM Players WHERE Title = @Title AND Trophies > @Trophies)
                 + (SELECT count(*) FROM Players WHERE Title = @Title AND Trophies = @Trophies AND Key < @Key)
            """,
            player);
        List<Row> above = Neighbours(player, "Key < @Key ORDER BY Key DESC", "> @Trophies ORDER BY Trophies, Key DESC");
        List<Row> onward = Neighbours(player, "Key >= @Key ORDER BY Key", "< @Trophies ORDER BY Trophies DESC, Key");

        int shownAbove = Math.Min(above.Count, Math.Max(request.MaxResults / 2, request.MaxResults - onward.Count));
        IEnumerable<Row> rows = above.Take(shownAbove).Reverse().Concat(onward).Take(request.MaxResults);
        return Number(position - shownAbove, rows);
    }

    private static void Check(string statistic, int maxResults)
    {
        Refusal.UnlessBetween(maxResults, "maxResults", 1, BackendClient.MaxLeaderboardEntries);
        if (statistic != Statistic)
        {
            throw Refusal.NotFound($"The only leaderboard is \"{Statistic}\".");
        }
    }

    private static LeaderboardReply Number(int first, IEnumerable<Row> rows) => new([.. rows.Select(
        (row, index) => new LeaderboardEntry(first + index, row.PlayerId, row.DisplayName, (int)row.Trophies))]);

    /// <summary>
    /// Walks away from the player, nearest first: through those tied with them, then through the rest. Asked apart,
    /// each of the two is one short run of the index.
    /// </summary>
    private List<Row> Neighbours(Player player, string amongTied, string trophiesBeyond)
    {
        const string Select = "SELECT PlayerId, DisplayName, Trophies FROM Players WHERE Title = @Title AND Trophies";
        var values = new { player.Title, player.Trophies, player.Key, limit = BackendClient.MaxLeaderboardEntries };
        return
        [
            .. db.Query<Row>($"{Select} = @Trophies AND {amongTied} LIMIT @limit", values),
            .. db.Query<Row>($"{Select} {trophiesBeyond} LIMIT @limit", values),
        ];
    }

    private sealed record Row(string PlayerId, string DisplayName, long Trophies);
}
