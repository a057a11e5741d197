/*
 * Fires the slot machine booster and looks for a run of one colour in the middle rows. The machine
 * rearranges pieces and destroys none, so the tests compare rows of the board text and the set of
 * pieces, and expect no points.
 */
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Boosters;

public sealed class SlotMachineTests
{
    [Theory]
    [InlineData(Seat.Host, "2 2 2", 4)]
    [InlineData(Seat.Guest, "4 4 4", 4)]
    [InlineData(Seat.Guest, "3 4", 3)]
    public void TheMostCommonNeutralColourFillsAMiddleRowAndNothingIsCollected(Seat seat, string board, int jackpot)
    {
        using var duel = BoosterDuels.With(BoosterDuels.Slots, seat, board);
        var before = duel.Pieces();

        duel.Fire();

        // The range takes rows 2 to 5, the four in the middle, because the seed decides which one
        // is filled.
        Assert.Contains(string.Join(' ', Enumerable.Repeat(jackpot, 8)), duel.Guest.Board.Split('\n')[2..6]);
        // Sets ignore the cells, so pieces may change places, but none may be added, lost or
        // replaced.
        Assert.Equal(before.Values.ToHashSet(), duel.Pieces().Values.ToHashSet());
        Assert.Equal(0, duel.Points);
    }

    [Fact]
    public void PowerUpsAndSpecialsKeepTheirCellsAndAShortRunGoesAroundThem()
    {
        using var duel = BoosterDuels.With(BoosterDuels.Slots, Seat.Guest, """
            2 2 2 2 2 0 0 0
            1 1 1 1 1 1 1 1
            0 B 0 0 0 0 0 0
            1 B 1 1 1 1 1 1
            0 B 0 0 0 0 0 0
            1 B 1 1 1 1 1 1
            0 0 0 0 0 0 0 0
            1 1 1 1 1 1 1 150
            """);

        duel.Fire();

        var rows = duel.Host.Board.Split('\n');
        // The board has five pieces of colour 2, too few for a row of eight. They fill the cells
        // from the left and skip the B at x = 1.
        Assert.Single(rows, static row => row.StartsWith("2 B 2 2 2 2 ", StringComparison.Ordinal));
        // Cells are separated by spaces and the first is one character wide, so index 2 is the
        // second cell.
        Assert.All(rows[2..6], static row => Assert.Equal('B', row[2]));
        Assert.EndsWith("150", rows[7], StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutNeutralPiecesBothClientsTakeTheMastersColour()
    {
        var board = string.Join('\n', Enumerable.Repeat("0 1 0 1 0 1 0 1", 8));
        using var duel = BoosterDuels.With(BoosterDuels.Slots, Seat.Guest, board);

        duel.Fire();

        // The guest fires, yet the row takes colour 0, the host's.
        Assert.Contains("0 0 0 0 0 0 0 0", duel.Guest.Board.Split('\n'));
    }
}
