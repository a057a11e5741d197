/*
 * Turns standings into rows, replacing the old ones on each Show, and finds the local player's row
 * among them to scroll to.
 */
namespace LinkDuel.Game.Meta.Leaderboard;

/// <summary>A scrolling list of the leaderboard's rows.</summary>
public sealed class LeaderboardList : ScrollView
{
    public const float Height = 228;

    private const int RowsWithSuffix = 3;

    public LeaderboardList()
        : base(280, Height, new Column(gap: 3)) => Padding = 5;

    public IEnumerable<LeaderboardRow> Rows => Content.OfType<LeaderboardRow>();

    public LeaderboardRow? PlayerRow => Rows.FirstOrDefault(static row => row.Standing.IsMine);

    public void Show(IEnumerable<Standing> standings)
    {
        // Laid out once, and not for each of a hundred rows.
        var column = (Column)Content;
        column.Arranges = false;
        column.DestroyChildren();
        foreach (var (index, standing) in standings.Index())
        {
            // The index is the place in this list and not the rank: a list that starts at position
            // 41 reads 42nd, 43rd, 44th and then 45.
            column.Add(new LeaderboardRow(standing, showsSuffix: index < RowsWithSuffix));
        }

        column.Arranges = true;
    }

    public void ScrollToPlayer()
    {
        if (PlayerRow is { } row)
        {
            ScrollTo(row);
        }
    }
}
