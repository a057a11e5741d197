/*
 * Tests how a player draws, closes, cancels and plays a link, and what the other client sees of
 * it. The guest has the first turn and does the drawing; the host receives the calls. Hold keeps
 * the finger down so that the unfinished link can be examined, while Drag also lets go and Tap
 * touches a single tile. AssertLink lets the calls arrive and then compares the link on both
 * clients.
 */
using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Board;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Tests.Game.Board;

public sealed class LinkBuildingTests : IDisposable
{
    private readonly Duel duel = Duel.Between(first: Seat.Guest);

    private TestGame Player => duel.Guest;

    public void Dispose() => duel.Dispose();

    /// <summary>
    /// The path ends with a diagonal step from (1, 0) to (2, 1). It counts only if diagonals are
    /// allowed and the colours match, or if a power-up such as B comes just before. In the last
    /// case (1, 0) is refused, and (2, 1) is then no neighbour of the start.
    /// </summary>
    [Theory]
    [InlineData("2 2 3\n3 3 2", true, 3)]
    [InlineData("2 2 3\n3 3 2", false, 2)]
    [InlineData("2 2 3\n3 3 4", true, 2)]
    [InlineData("2 B 3\n3 3 4", true, 3)]
    [InlineData("2 3 3\n3 3 2", true, 1)]
    public void ALinkTakesNeighboursOfItsColourAndAnyColourAfterAPowerUp(string board, bool diagonal, int length)
    {
        duel.Lay(board);
        Player.Match.Grid.AllowDiagonal = diagonal;
        Cell[] path = [(0, 0), (1, 0), (2, 1)];

        Player.Hold(path);

        AssertLink(path[..length]);
    }

    [Fact]
    public void AFlickAlongADiagonalLinksEveryTileOnItAndNoneBeside()
    {
        duel.Lay("2 2 2 2\n2 2 2 2\n2 2 2 2\n2 2 2 2");

        // Only the two ends are given, so the tiles between must be filled in. All have one
        // colour, so a tile beside the diagonal would be accepted if the pointer were taken to
        // touch it.
        Player.Hold((0, 0), (3, 3));

        AssertLink((0, 0), (1, 1), (2, 2), (3, 3));
    }

    [Theory]
    [InlineData(0, 70, 2, 1)]
    [InlineData(-55, -50, 1, 3)]
    [InlineData(0, 55, 2, 2)]
    public void APointerFarAheadDrawsTheLinkOneTileItsWay(float right, float up, int x, int y)
    {
        duel.Lay("3 3 3\n3 3 2\n3 3 2\n3 2 3");
        var others = Player.Match.Grid.TileList.Where(tile => tile.Cell != (2, 2)).ToList();
        // The other tiles ignore the pointer, so only AnticipateDirection can lengthen the link.
        others.ForEach(tile => tile.TakesPointer = false);
        Player.Hold((2, 2));
        Player.Hold(Player.Tile((2, 2)).ScreenPosition + new Vector2(right, up));

        Player.Match.Controller.AnticipateDirection();

        // Screen heights grow upwards and rows downwards, so 70 up leads to (2, 1). At 55 the
        // pointer is too near, and the link stays at (2, 2).
        Assert.Equal(new Cell(x, y), Player.Match.Controller.TileLink[^1].Cell);
    }

    /// <summary>
    /// From (0, 1) the start is next door, so the loop closes and all six 2s are marked. (2, 2)
    /// does not touch the start, so nothing is.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 6)]
    [InlineData(2, 2, 0)]
    public void ALinkThatComesRoundToItsStartMarksEveryPieceOfItsColour(int x, int y, int marked)
    {
        duel.Lay("2 2 3\n2 3 2\n3 2 2");
        Player.Hold((0, 0), (1, 0), (2, 1), (1, 2), (x, y));

        Player.Match.Controller.CheckClosedLink((x, y));

        Assert.Equal(marked, Player.Match.Controller.ClosedLink.Count);
        Assert.Equal(marked, Player.Match.Grid.TileList.Count(tile => tile.View.IsFramed));
    }

    [Fact]
    public void OnlyTheTileBeforeTheLastBackTracks()
    {
        duel.Lay("2 2\n3 2");
        Player.Hold((0, 0), (1, 0), (1, 1), (0, 0));
        // The start borders on (1, 1) and has its colour, yet returning to it changes nothing
        // because it is not the tile before the last.
        AssertLink((0, 0), (1, 0), (1, 1));

        Player.Hold((1, 0));

        AssertLink((0, 0), (1, 0));
        Assert.False(duel.Host.Tile((1, 1)).Connector.Visible);
    }

    [Fact]
    public void DraggingFarAboveTheBoardCancelsAndLightsThePiecesAgainOnBothClients()
    {
        duel.Lay("2 2");
        var (board, moves) = (Player.Board, Player.Me.Moves);
        Player.Hold((0, 0), (1, 0));
        AssertLink((0, 0), (1, 0));
        // While the link is held, just the two pieces of its colour stay selectable on each
        // client.
        Assert.All(duel.Games, game => Assert.Equal(2, game.Match.Grid.Pieces.Count(piece => piece.Selectable)));

        Player.Drag(new Vector2(-80, 250));

        AssertLink();
        Assert.All(duel.Games, game => Assert.All(game.Match.Grid.Pieces, piece => Assert.True(piece.Selectable)));
        Assert.Equal((board, moves), (Player.Board, Player.Me.Moves));
    }

    [Fact]
    public void ATapCostsNothingEvenWhenItArrivesTogetherWithTheNextLink()
    {
        duel.Lay("2 2 2");
        var moves = Player.Me.Moves;
        // Holds back the host's traffic for a second, so the tap and the link reach it in one go
        // and must still be told apart.
        duel.Host.RoomLink.Stall(TimeSpan.FromSeconds(1));

        Player.Tap((5, 5));
        Player.Drag((0, 0), (1, 0), (2, 0));
        duel.RunUntilControlReturns();

        duel.AssertInStep();
        // The one move spent is the link's.
        Assert.Equal(moves - 1, Player.Me.Moves);
    }

    [Fact]
    public void InManualModeALinkWaitsForTheButtonAndATouchElsewhereStartsAnother()
    {
        duel.Lay("2 2 3 3");
        var controller = Player.Match.Controller;
        controller.AutoExecute = false;
        Player.Drag((0, 0), (1, 0));
        Assert.True(controller.ExecuteButton.Active);

        Player.Drag((2, 0), (3, 0));
        AssertLink((2, 0), (3, 0));
        Player.Click(controller.ExecuteButton);

        // The first pair is still there: the second touch dropped that link without playing it,
        // and the button played the 3s.
        Assert.StartsWith("2 2 . .", Player.Board);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 1, false)]
    public void FourTilesReadyTheAbilityOnlyAsASquare(int lastX, int lastY, bool closes)
    {
        duel.Lay("2 2 3\n2 2 2\n3 4 2");

        // Both paths link four tiles of one colour, but only (0, 1) completes a two by two square
        // with the others.
        Player.Hold((0, 0), (1, 0), (1, 1), (lastX, lastY));
        duel.World.RunFor(0.1);

        Assert.All(duel.Games, game => Assert.Equal(closes, game.Match.Controller.ClosedLink.Count > 0));
    }

    [Fact]
    public void TheTooltipFramesWhatThePowerUpsWillHit()
    {
        duel.Lay("2 - 2 |");
        var tooltip = Player.Match.Tooltip;
        Player.Hold((0, 0));
        Assert.False(tooltip.Bubble.IsShown);

        Player.Hold((1, 0), (2, 0));
        // The row power-up covers the 8 tiles of its row. Adding the column one gives 8 + 8 - 1 =
        // 15, as the tile where they cross counts once.
        Assert.Equal((8, false), (FramedTiles(), tooltip.Bubble.IsFull));

        Player.Hold((3, 0));
        Assert.Equal((15, true), (FramedTiles(), tooltip.Bubble.IsFull));

        Player.Release();
        Assert.Equal((0, false), (FramedTiles(), tooltip.Bubble.IsShown));
    }

    [Fact]
    public void ThePlayerWhoIsNotOnTurnCanNeitherTouchTheBoardNorCallOnIt()
    {
        duel.Lay("2 2 2");
        var board = Player.Board;
        duel.Host.Drag((0, 0), (1, 0));

        // The host's own controller would not send this out of turn, so the call is made directly
        // to test that the guest refuses it.
        Impersonate(duel.Host).Call(Constants.Rpc.ExecuteLink, RpcTarget.Others, Numbers(0, 1), Numbers(0, 0));
        duel.World.RunFor(1);

        Assert.Equal([board, board], [duel.Host.Board, Player.Board]);
    }

    [Fact]
    public void CallsThatMakeNoSenseAreLoggedAndIgnored()
    {
        var (board, warnings) = (duel.Host.Board, duel.Host.Log.Warnings.Count());
        var view = Impersonate(Player);

        // Each of the five calls breaks one rule: a column off the board, the same cell twice,
        // coordinate lists of unequal length, and twice a time far too long. Each must add one
        // warning and leave the board alone.
        view.Call(Constants.Rpc.LinkStartByGrid, RpcTarget.Others, 8, 0, 2);
        view.Call(Constants.Rpc.ExecuteLink, RpcTarget.Others, Numbers(0, 0), Numbers(1, 1));
        view.Call(Constants.Rpc.ExecuteLink, RpcTarget.Others, Numbers(0, 1), Numbers(1));
        view.Call(Constants.Rpc.CollectItemAtTile, RpcTarget.Others, 0, 0, 1e9f);
        view.Call(Constants.Rpc.AddToExecuteList, RpcTarget.Others, "stall", 1e9f, true);
        duel.World.RunFor(0.5);

        Assert.Equal((board, warnings + 5), (duel.Host.Board, duel.Host.Log.Warnings.Count()));
    }

    private static int[] Numbers(params int[] numbers) => numbers;

    /// <summary>Takes the link controller's place in the room, as a changed client would.</summary>
    private static NetworkView Impersonate(TestGame game)
    {
        // The real controller goes first, so that its view id is not held by two at once.
        game.Match.MainController.Destroy();
        return game.Services.Rooms.BindSceneView(ViewIds.LinkController);
    }

    private int FramedTiles() => Player.Match.Grid.TileList.Count(tile => tile.View.IsFramed);

    private void AssertLink(params Cell[] cells)
    {
        // Gives the drawing client's calls time to reach the other one before the two are
        // compared.
        duel.World.RunFor(0.1);
        Assert.All(duel.Games, game => Assert.Equal(cells, game.Match.Controller.TileLink.Select(tile => tile.Cell)));
    }
}
