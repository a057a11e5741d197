/*
 * Kills the real program in mid-match and checks that a new process with the same profile can
 * resume the match and play a link. Both tests pass through KillAndRejoin, which needs a game
 * whose log already shows the player's turn. Progress is read from each game's log and from the
 * colours in its window.
 */
using System.Numerics;
using LinkDuel.Tests.Desktop.RealWindow;
using static LinkDuel.Tests.Desktop.RealWindow.RealPlay;

namespace LinkDuel.Tests.Desktop;

/// <summary>The real program, killed in mid-match.</summary>
[Collection(RealTime.Collection)]
public sealed class RejoinWindowTests
{
    /// <summary>A spot of the REJOIN button that its word does not cover.</summary>
    private static readonly Vector2 Rejoin = new(98, -73);

    [WindowFact]
    public void AKilledWindowRejoinsAPersonAndLosesWhenItThenStaysAway()
    {
        using var playground = new Playground();
        var (first, stayer) = Meet(OpenMenu(playground, "one"), OpenMenu(playground, "two"));

        var returned = KillAndRejoin(playground, first);
        PlayWatchedLink(returned, stayer);
        // No link was played before the kill, so the first one in this log is the returned
        // player's.
        stayer.WaitUntil(() => stayer.Log.Contains("Executing the link"), "the returned player's link");

        // What the first absence took is gone from the 30 s, so this wait is only for the rest of them.
        returned.Kill();
        // WaitUntil gives up after 60 s, which outlasts the 30 s.
        stayer.WaitUntil(() => stayer.Log.Contains("TECHNICAL WIN!"), "the technical win");
    }

    [WindowFact]
    public void AKilledWindowRejoinsTheBot()
    {
        using var playground = new Playground();
        var game = OpenMenu(playground, "one");
        game.Click(Play);
        game.WaitUntil(() => game.Log.Contains(MyTurn), "the player's turn");

        var returned = KillAndRejoin(playground, game);
        // The bot has no window, so the player's own serves as the watcher too.
        PlayWatchedLink(returned, returned);

        Assert.Contains("Executing the link", returned.Log);
    }

    private static RealGame KillAndRejoin(Playground playground, RealGame game)
    {
        // The slice throws if MyTurn is not logged yet, so callers wait for it first.
        game.WaitUntil(() => game.Log[game.Log.IndexOf(MyTurn)..].Contains("has control"), "the clock to start");
        game.Kill();

        // Open deletes the profile's old log, so the waits below are answered only by the new
        // process.
        var returned = playground.Open(game.Profile);
        returned.WaitUntil(
            () => returned.Log.Contains("REJOIN WINDOW")
                && returned.Screenshot().ColourAt(Rejoin) is { Green: > 160, Blue: < 110 },
            "the offer to rejoin");
        returned.Click(Rejoin);
        returned.WaitUntil(() => returned.Log.Contains("The match is resumed."), "the match to go on");
        return returned;
    }
}
