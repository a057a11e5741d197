/*
 * Plays the billiard booster and its ball, item 150, in whole duels: dropping it on a neutral
 * cell, aiming it with a link, and letting two balls collide. The tests take the pieces before the
 * move and ask afterwards which were destroyed. `Fire` and `Finish` wait for control to return and
 * check that both clients hold the same board.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.PowerUps.Boosters.Billiards;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Boosters;

public sealed class BilliardBallTests
{
    private const int Ball = 150;

    /// <summary>
    /// The only neutral piece is the 2 at (3, 3), so the landing cell is certain. The blast takes
    /// that cell and its four direct neighbours, and the ball stays on the board.
    /// </summary>
    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void TheBallBlastsItsWayOntoANeutralCell(Seat seat)
    {
        using var duel = BoosterDuels.With(BoosterDuels.Billiards, seat, PlayersColorsWith("0 1 0 2 0 1 0 1"));
        var before = duel.Pieces();

        duel.Fire();

        Assert.Equal([(3, 3), (3, 2), (3, 4), (2, 3), (4, 3)], before.Gone());
        Assert.Single(duel.Pieces().Values, static piece => piece.ItemIndex == Ball);
    }

    [Fact]
    public void WithoutANeutralCellNothingIsDroppedAndPlayGoesOn()
    {
        var board = PlayersColorsWith("0 1 0 1 0 1 0 1");
        using var duel = BoosterDuels.With(BoosterDuels.Billiards, Seat.Host, board);

        duel.Fire();

        Assert.Equal(board, duel.Guest.Board);
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void ALinkAimsTheBallWhichRollsToTheWallAndBlastsThere(Seat seat)
    {
        using var duel = BoosterDuels.With(BoosterDuels.Billiards, seat, "2 2 150");
        var before = duel.Pieces();

        duel.OnTurn.Hold((0, 0), (1, 0), (2, 0));
        // The watcher learns of the aim over a delayed link, so the test waits for it before the
        // player steps back to (1, 0), which cancels the aim.
        duel.World.RunUntil(() => duel.Watching.Find<BallView>()!.IsAiming);
        duel.OnTurn.Hold((1, 0));
        Assert.False(duel.OnTurn.Find<BallView>()!.IsAiming);
        duel.OnTurn.Drag((2, 0));
        duel.Watching.RoomLink.Stall(TimeSpan.FromSeconds(2));
        duel.Finish();

        // The link runs right, so the ball rolls from (2, 0) to the wall at (7, 0), and the blast
        // there adds (6, 1) and (7, 1). That makes ten cells but nine points.
        HashSet<Cell> expected = [.. Enumerable.Range(0, 8).Select(static x => new Cell(x, 0)), (6, 1), (7, 1)];
        Assert.Equal(expected, before.Gone());
        Assert.Equal(expected.Count - 1, duel.Points);
    }

    [Theory]
    [InlineData(Seat.Host, 1)]
    [InlineData(Seat.Guest, 2)]
    public void BouncingBallsThatHitEachOtherRollAlikeOnBothClients(Seat seat, int seed)
    {
        using var duel = BoosterDuels.With(BoosterDuels.Billiards, seat, "B 150 2 2\n150 B", seed);

        // The link ends on the ball at (1, 0) and so sends it left, beside the second ball at (0,
        // 1).
        duel.OnTurn.Drag((3, 0), (2, 0), (1, 0));
        duel.Finish();

        Assert.DoesNotContain(duel.Pieces().Values, static piece => piece.ItemIndex == Ball);
        // `Pieces` is keyed by cell and throws on a duplicate, so 64 entries mean one piece on
        // each tile.
        Assert.Equal(64, duel.Pieces().Count);
    }

    /// <summary>
    /// Rows other than the fourth hold just the players' colours 0 and 1, so a neutral piece can
    /// come only from `fourthRow`.
    /// </summary>
    private static string PlayersColorsWith(string fourthRow) =>
        string.Join('\n', Enumerable.Range(0, 8).Select(row => row == 3 ? fourthRow : "0 1 0 1 0 1 0 1"));
}
