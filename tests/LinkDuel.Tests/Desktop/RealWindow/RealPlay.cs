using System.Numerics;
using LinkDuel.Game.Common;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>The way into a match and the moves in it, made by looking at a real window.</summary>
public static class RealPlay
{
    public const string MyTurn = "SET CURRENT PLAYER IS: LOCAL PLAYER";

    /// <summary>Of the first league's rules.</summary>
    private const int BoardSide = 8;
    private const float CellSize = 264f / BoardSide;

    private static readonly Vector2 BoardMiddle = new(0, -116);

    /// <summary>A spot of the PLAY button that its word does not cover.</summary>
    public static readonly Vector2 Play = new(-100, -169);

    public static RealGame OpenMenu(Playground playground, string profile)
    {
        playground.FinishTutorial(profile);
        var game = playground.Open(profile);
        game.WaitForScene(Constants.Scenes.MainMenu);
        game.WaitUntil(() => game.Screenshot().ColourAt(Play) is { Green: > 160, Blue: < 110 }, "a green PLAY button");
        return game;
    }

    /// <returns>The window that has the first turn, and the other.</returns>
    public static (RealGame First, RealGame Second) Meet(RealGame one, RealGame two)
    {
        one.Click(Play);
        two.Click(Play);
        one.WaitUntil(() => one.Log.Contains(MyTurn) || two.Log.Contains(MyTurn), "the first turn");
        return one.Log.Contains(MyTurn) ? (one, two) : (two, one);
    }

    public static string WhenTurnsHaveBegun(RealGame game)
    {
        game.WaitUntil(() => game.Log.Contains("SET CURRENT PLAYER IS"), "the first turn");
        return game.Log;
    }

    /// <summary>
    /// Links two pieces once the player has control, lets go once the other window shows the link, and waits until
    /// the player's game has executed it.
    /// </summary>
    public static void PlayWatchedLink(RealGame player, RealGame watcher, Func<bool>? isCalledOff = null)
    {
        Vector2? link = null;
        var executed = Executions(player);
        player.WaitUntil(
            () => isCalledOff?.Invoke() == true || (HasControl(player) && (link = TryHoldLink(player)) is not null),
            "the board to answer");
        if (link is { } middle)
        {
            watcher.WaitUntil(() => ShowsLink(watcher.Screenshot(), middle), "the other window's link");
            player.Release();
            player.WaitUntil(() => Executions(player) > executed, "the link to be executed");
            watcher.WaitUntil(() => !ShowsLink(watcher.Screenshot(), middle), "the link to be collected");
        }
    }

    /// <summary>
    /// Whether it is the player's turn and the board has been handed back since the turn began or the last link. A
    /// press made before that starts no link, but a drag that goes on once control comes starts one where the pointer
    /// then is, which a picture cannot tell from a link of two.
    /// </summary>
    private static bool HasControl(RealGame game)
    {
        var log = game.Log;
        var turn = log.LastIndexOf("SET CURRENT PLAYER IS", StringComparison.Ordinal);
        var taken = Math.Max(turn, log.LastIndexOf("Executing the link", StringComparison.Ordinal));
        return turn >= 0 && log.IndexOf(MyTurn, turn, StringComparison.Ordinal) == turn
            && log.LastIndexOf("has control", StringComparison.Ordinal) > taken;
    }

    private static int Executions(RealGame game) => game.Log.Split("Executing the link").Length - 1;

    /// <returns>The middle of the link that is now held, if the board took it.</returns>
    private static Vector2? TryHoldLink(RealGame game)
    {
        var before = game.Screenshot();
        var step = new Vector2(CellSize, 0);
        var starts =
            from y in Enumerable.Range(0, BoardSide)
            from x in Enumerable.Range(0, BoardSide - 1)
            let cell = BoardMiddle + ((new Vector2(x, y) - new Vector2((BoardSide - 1) / 2f)) * CellSize)
            where IsLit(before, cell) && !IsLit(before, cell + (step / 2))
                && Screenshot.LookAlike(before.ColourAt(cell), before.ColourAt(cell + step))
            select (Vector2?)cell;
        if (starts.FirstOrDefault() is not { } start)
        {
            return null;
        }

        game.Press(start);
        game.MoveTo(start + step);

        // The hand rests for a beat, in which the window draws the link.
        game.MoveTo(start + step);
        if (ShowsLink(game.Screenshot(), start + (step / 2)))
        {
            return start + (step / 2);
        }

        // The board may have taken the link that a slow window has not drawn yet. Back to the first piece, the
        // release lets go of one piece, which costs no move, so the turns still go as the test plays them.
        game.MoveTo(start);
        game.Release();
        return null;
    }

    /// <summary>The gap between two pieces is lit, and the tiles' corners above and below it are not.</summary>
    private static bool ShowsLink(Screenshot shot, Vector2 middle) => IsLit(shot, middle)
        && !IsLit(shot, middle + new Vector2(0, CellSize * 0.45f))
        && !IsLit(shot, middle - new Vector2(0, CellSize * 0.45f));

    /// <summary>Pieces and links are bright, and the tiles under them dark.</summary>
    private static bool IsLit(Screenshot shot, Vector2 point) =>
        shot.ColourAt(point) is var colour && Math.Max(colour.Red, Math.Max(colour.Green, colour.Blue)) > 170;
}
