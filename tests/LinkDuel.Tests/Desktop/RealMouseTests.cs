using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Common;
using LinkDuel.Harness;
using LinkDuel.Tests.Desktop.RealWindow;

namespace LinkDuel.Tests.Desktop;

[Collection(RealTime.Collection)]
public sealed class RealMouseTests : IDisposable
{
    private const int Side = 8;
    private const float Pitch = 33;

    private readonly Playground playground = new();

    public void Dispose() => playground.Dispose();

    [WindowFact]
    public void ADiagonalFlickLinksWhatTheEyeExpectsEvenWhenItEndsOutsideTheWindow()
    {
        playground.FinishTutorial();
        playground.WithSettings("one", settings => settings.SetInt(Constants.Settings.FirstTurnPriority, 1));
        var game = playground.Open();
        StartBotMatch(game);
        game.WaitUntil(() => game.Log.Contains("Player 1 has control."), "the first turn");
        var (from, to) = FindDiagonalPair(game.Screenshot());

        // Out along the gap between two rows, where no tile is touched.
        var gap = PlaceOf(to) - new Vector2(0, Pitch / 2);
        game.Drag(PlaceOf(from), PlaceOf(to), gap, gap with { X = Screen.Right + 40 });

        game.WaitUntil(() => game.Log.Contains("Executing the link"), "the link");
        Assert.Contains($"Executing the link {from} {to}.", game.Log);
    }

    /// <summary>The menu answers only once it is connected, so the button is pressed until it does.</summary>
    internal static void StartBotMatch(RealGame game)
    {
        using var world = new World();
        var button = world.Join("Robin").WaitForMenu().FindButton("BOT")!.ScreenPosition;
        game.WaitForScene(Constants.Scenes.MainMenu);
        game.WaitUntil(
            () =>
            {
                game.Click(button);
                return game.Log.Contains(Constants.Scenes.MultiplayerGame);
            },
            "the match");
    }

    /// <summary>Two pieces that look alike, corner to corner; best with a third beside them, to be clipped.</summary>
    private static (Cell From, Cell To) FindDiagonalPair(Screenshot screen)
    {
        var pairs =
            from y in Enumerable.Range(0, Side - 1)
            from x in Enumerable.Range(0, Side - 1)
            where KindAt(screen, (x, y)) == KindAt(screen, (x + 1, y + 1))
            orderby KindAt(screen, (x, y)) == KindAt(screen, (x + 1, y)) descending
            select (new Cell(x, y), new Cell(x + 1, y + 1));
        return pairs.First();
    }

    /// <summary>The piece whose colour is nearest in hue to what the cell shows.</summary>
    private static int KindAt(Screenshot screen, Cell cell)
    {
        var hue = screen.ColourAt(PlaceOf(cell) + new Vector2(3, -3)).Hue;
        return World.ShippedContent.Prefabs.Board.StandardItemTypes
            .MinBy(look => Math.Abs(Math.IEEERemainder(look.Color.ToSkia().Hue - hue, 360)))!.Type;
    }

    private static Vector2 PlaceOf(Cell cell) =>
        BoardView.Place + ((cell.ToScreenAxes() - (new Cell(Side - 1, Side - 1).ToScreenAxes() / 2)) * Pitch);
}
