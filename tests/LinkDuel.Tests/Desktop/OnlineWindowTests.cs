/*
 * Plays through real windows and judges the result by their logs. One test pairs two windows over
 * an embedded server and has each make a link that the other must see; the other test expects a
 * lone player to get the bot.
 */
using LinkDuel.Tests.Desktop.RealWindow;
using static LinkDuel.Tests.Desktop.RealWindow.RealPlay;

namespace LinkDuel.Tests.Desktop;

/// <summary>The real program, from its start into a match, over the server that the first window hosts.</summary>
[Collection(RealTime.Collection)]
public sealed class OnlineWindowTests
{
    [WindowFact]
    public void TwoWindowsMeetAndEachSeesTheOthersLink()
    {
        using var playground = new Playground { UsesEmbeddedServer = true };

        var (first, second) = Meet(OpenMenu(playground, "one"), OpenMenu(playground, "two"));

        Assert.Contains("SET CURRENT PLAYER IS: REMOTE PLAYER", WhenTurnsHaveBegun(second));
        PlayWatchedLink(first, second);
        // One link need not end the first player's turn, and the turn may pass during an attempt,
        // which is then called off.
        while (!second.Log.Contains(MyTurn))
        {
            PlayWatchedLink(first, second, isCalledOff: () => second.Log.Contains(MyTurn));
        }

        PlayWatchedLink(second, first);
    }

    [WindowFact]
    public void AWindowAloneGetsTheBot()
    {
        using var playground = new Playground();
        var game = OpenMenu(playground, "one");

        game.Click(Play);

        Assert.Contains("MATCH WITH BOT", WhenTurnsHaveBegun(game));
    }
}
