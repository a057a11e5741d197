/*
 * Lays known boards, plays one link on each and takes pictures at set times after its release.
 * Each scene gets a duel of its own, so nothing is left over from the one before. Times are
 * seconds of the simulated world, which moves only when RunFor is called, so a picture does not
 * depend on the speed of the machine.
 */
using LinkDuel.Game.Board;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Shots;

/// <summary>Links, power-ups and merges, each caught at its best moment.</summary>
internal static class BoardShots
{
    private const double HintSeconds = 5;
    private const string Star = "160";
    /// <summary>
    /// Cells are column and row from the top left, counted from 0, so the gaps are at (6, 3) and
    /// (5, 4).
    /// </summary>
    private const string Board = """
        2 0 4 3 1 2 4 3
        4 3 2 0 4 3 1 2
        3 2 2 4 1 0 3 4
        1 4 0 2 3 4 {0} 0
        4 3 1 2 2 {1} 4 4
        0 2 3 4 3 2 1 1
        3 B 0 1 3 4 2 4
        2 4 3 1 0 0 4 3
        """;

    /// <summary>
    /// Covers six 2s and touches neither gap, so what fills those does not matter to this link.
    /// </summary>
    private static readonly Cell[] Link = [(1, 2), (2, 2), (3, 3), (3, 4), (4, 4), (5, 5)];
    /// <summary>
    /// Starts on both gaps and goes on over two 2s, so the two pieces put there are linked first.
    /// </summary>
    private static readonly Cell[] PowerUpLink = [(6, 3), (5, 4), (4, 4), (3, 4)];

    public static void Take(Album album)
    {
        Play(album, "-", "1", Link, "link", ("pieces-bursting", 0.3), ("pieces-in-flight", 0.14), ("refill", 0.96));
        Play(album, "+", "2", PowerUpLink, null, ("propeller", 0.65));
        Play(album, "-", "2", PowerUpLink, null, ("rocket", 0.65));
        Play(album, "B", "2", PowerUpLink, "marked-cells", ("bomb", 0.62));
        Play(album, "D", "2", PowerUpLink, null, ("disco-ball", 1.4));
        Play(album, "|", "B", PowerUpLink, "merge-marked", ("merge", 0.3), ("merge-combo", 1.0));
        Play(album, "D", "D", PowerUpLink, null, ("show", 1.7));
        ShowStarAndSquare(album);
        ShowBlackHole(album);
    }

    /// <summary>With a link that waits for the execute button.</summary>
    private static void ShowStarAndSquare(Album album)
    {
        using var duel = Duel.Between(rules: rules => rules with { AutoExecute = false });
        // The last replacement turns (3, 5) and (4, 5) into 2s, which with the two above them make
        // the square dragged below.
        duel.Lay(Board.Replace("{0}", Star).Replace("{1}", Star).Replace("0 2 3 4 3 2", "0 2 3 2 2 2"));
        duel.World.RunFor(HintSeconds);
        duel.Host.Drag((3, 4), (3, 5), (4, 5), (4, 4));
        duel.World.RunFor(0.8);
        album.Take(duel.Host, "board-square-and-star");
    }

    private static void ShowBlackHole(Album album)
    {
        using var duel = Duel.Between();
        duel.World.RunFor(HintSeconds);
        duel.Host.Match.Grid.GridOutro(1);
        duel.World.RunFor(1.5);
        album.Take(duel.Host, "board-black-hole");
    }

    private static void Play(
        Album album,
        string first,
        string second,
        Cell[] link,
        string? drawn,
        params (string Name, double After)[] moments)
    {
        using var duel = Duel.Between();
        duel.Lay(Board.Replace("{0}", first).Replace("{1}", second));
        duel.World.RunFor(HintSeconds);
        duel.Host.Hold(link);
        duel.World.RunFor(0.6);
        if (drawn is not null)
        {
            album.Take(duel.Host, $"board-{drawn}");
        }

        duel.Host.Release();
        // Each time counts from the moment before, not from the release: 0.3, 0.14 and 0.96 fall
        // at 0.3, 0.44 and 1.4 s.
        foreach (var (name, after) in moments)
        {
            duel.World.RunFor(after);
            album.Take(duel.Host, $"board-{name}");
        }
    }
}
