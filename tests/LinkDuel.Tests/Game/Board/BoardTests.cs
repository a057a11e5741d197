/*
 * Tests the board of a two-player match: filling, falling, lookup, saving, removal and the end of
 * a turn. Each test gets a new duel with a host and a guest, lays the pieces it needs as text,
 * acts mainly on the host's grid, and runs the world so that delayed effects can take place.
 * Boards are written row by row, and cells are given as column, then row.
 */
using System.Numerics;
using LinkDuel.Engine;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Common;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Board;

public sealed class BoardTests : IDisposable
{
    private readonly Duel duel = Duel.Between();

    private GridManager Grid => duel.Host.Match.Grid;

    public void Dispose() => duel.Dispose();

    [Fact]
    public void BothClientsFillTheSameBoardAndEachSeesItsOwnPiecesAsStars()
    {
        duel.AssertInStep();
        Assert.Equal(64, Grid.Pieces.Count());

        // Colour 0 is the host's and 1 the guest's, so the star is at a different cell for each.
        duel.Lay("0 1");

        Assert.Equal("pieces/star", duel.Host.Tile((0, 0)).CurrentItem!.View.Icon.Picture);
        Assert.Equal("pieces/star", duel.Guest.Tile((1, 0)).CurrentItem!.View.Icon.Picture);
    }

    [Fact]
    public void TheBlackHoleRepelsThePiecesBeforeItSwallowsThem()
    {
        var corner = duel.Host.Tile((7, 7)).CurrentItem!;
        var atRest = DistanceToHole();

        Grid.GridOutro(1);
        duel.World.RunFor(0.4);
        // Early on the corner piece must be farther from the hole than at rest; by 3.8 seconds it
        // has been drawn in and shrunk to nothing.
        Assert.True(DistanceToHole() > atRest);

        duel.World.RunFor(3.4);
        Assert.InRange(DistanceToHole(), 0, atRest / 2);
        Assert.All(Grid.Pieces, piece => Assert.Equal(Vector2.Zero, piece.Scale));

        float DistanceToHole() => Vector2.Distance(corner.ScreenPosition, new Vector2(0, -80));
    }

    [Fact]
    public void CellsOffTheBoardHaveNoTileAndRowsDoNotWrap()
    {
        // The board is 8 by 8. In a row-by-row list, (-1, 1) would work out as index 7, a real
        // tile, so each coordinate has to be checked by itself.
        Assert.All<Cell>([(8, 0), (0, 8), (-1, 1), (0, -1)], cell => Assert.Null(Grid.GetTileByGrid(cell)));
        Assert.Same(Grid.TileList[^1], Grid.GetTileByGrid(7, 7));
        Assert.Null(Grid.GetTileByGrid(7, 0)!.ConnectRight);
    }

    [Fact]
    public void PiecesFallIntoTheGapsAndTheDropPatternGoesOnWhereItStopped()
    {
        // The first collapse has two gaps and uses 2 and 3. The second goes on with 4 and then
        // begins the pattern again with 2.
        Grid.OverrideDropPattern = new([2, 3, 4]);

        duel.Lay("B\n.\n+\n.");
        Collapse();
        Assert.Equal(["2", "3", "B", "+"], TopOfFirstColumn());

        duel.Lay("B\n.\n.\n+");
        Collapse();
        Assert.Equal(["4", "2", "B", "+"], TopOfFirstColumn());
    }

    [Fact]
    public void AWrittenBoardIsRestoredInPlaceOnEitherClient()
    {
        duel.Lay("0 . B\n. 1 |");
        var before = duel.Host.Board;
        Grid.SyncGrid();
        // Overwrites the board after it was written, so the restore has something to undo.
        duel.Lay("2 2 2");
        duel.World.RunFor(0.5);

        Grid.RestoreFillGrid();
        duel.Guest.Match.Grid.RestoreFillGrid();

        // An empty cell is written as nothing between two commas.
        Assert.StartsWith("0,,-4,", Grid.SyncedGrid);
        Assert.Equal([before, before], [duel.Host.Board, duel.Guest.Board]);
    }

    [Fact]
    public void TheCursorFindsOnlyWhatWasAskedForAndGivesUpAfterOneRound()
    {
        duel.Lay("2 3 3 3 2\nB");
        // The 2 at (4, 0) is about 1.41 from (5, 1) and within reach; the one at (0, 0) is about
        // 5.1 away.
        Assert.Equal(new Cell(4, 0), Grid.GetRandomTile([2], (5, 1), distance: 1.5f)?.Cell);

        var start = Grid.Cursor.Index;
        Assert.Null(Grid.GetRandomTile([ItemIndexes.Bomb]));
        // A vain search moves on 65 times over 64 tiles, which leaves the cursor one past where it
        // began.
        Assert.Equal((start + 65) % 64, Grid.Cursor.Index);
    }

    [Fact]
    public void APieceDestroyedWithADelayStaysUntilThenAndKeepsTheClientBusy()
    {
        var (tile, effects) = (duel.Host.Tile((2, 2)), duel.Host.Match.Effects);

        Grid.DestroyItem(tile.CurrentItem, 0.5f);

        duel.World.RunFor(0.4);
        Assert.True(tile.CurrentItem is not null && effects.IsBusy);
        duel.World.RunFor(0.2);
        Assert.True(tile.CurrentItem is null && !effects.IsBusy);
    }

    [Fact]
    public void MovingFromUnderAPowerUpTakesThePieceThatLayThereBefore()
    {
        var (source, target) = (duel.Host.Tile((0, 0)), duel.Host.Tile((5, 5)));
        var (piece, displaced) = (source.CurrentItem!, target.CurrentItem!);
        // The bomb now lies on the source tile above the piece. The move must take that earlier
        // piece and leave the bomb, or the power-up would carry itself off.
        var bomb = Grid.SpawnItem(ItemIndexes.Bomb, source);

        Grid.ReplaceItem(source, target, collectTarget: false);

        Assert.Same(bomb, source.CurrentItem);
        Assert.Same(piece, target.CurrentItem);
        Assert.True(displaced.IsDestroyed);
    }

    [Theory]
    [InlineData(TurnEndAction.Despawn, 0)]
    [InlineData(TurnEndAction.Collect, 1)]
    public void APieceThatLastsOneTurnGoesAtItsEnd(TurnEndAction action, int points)
    {
        var piece = duel.Host.Tile((3, 3)).CurrentItem!;
        piece.TurnEndAction = action;
        Grid.AddToDespawnList(piece);

        // EndOfTurnActions returns how long its effects last, so running for that time sees them
        // through.
        duel.World.RunFor(Grid.EndOfTurnActions());

        Assert.Null(duel.Host.Tile((3, 3)).CurrentItem);
        Assert.Empty(Grid.DespawnAtEndOfRound);
        // A point may be booked as score or as bonus, so the two are added.
        Assert.Equal(points, duel.Host.Me.Score + duel.Host.Me.Bonus);
    }

    [Fact]
    public void TheSharedShuffleDependsOnTheSeedAloneAndKeepsTheLastElement()
    {
        List<int> one = [.. Enumerable.Range(0, 9)], other = [.. one];

        // The generators differ on purpose: equal results show that gridSeed alone decides the
        // order.
        one.NetworkedShuffle(new Generator(1), gridSeed: 42);
        other.NetworkedShuffle(new Generator(2), gridSeed: 42);

        Assert.Equal(one, other);
        Assert.NotEqual(one.Order(), one);
        Assert.Equal(8, one[^1]);
    }

    private void Collapse()
    {
        Grid.CollapseTiles();
        duel.World.RunFor(0.2);
    }

    /// <summary>
    /// The new pieces come in at the top, so four rows show both them and the pieces that fell.
    /// </summary>
    private string[] TopOfFirstColumn() => [.. duel.Host.Board.Split('\n').Take(4).Select(row => row.Split(' ')[0])];
}
