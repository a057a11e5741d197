/*
 * Plays square-shaped links under different abilities and compares what they do to the board with
 * a diagram. `Begin` starts a duel with the ability in the kit and lays the fixed board,
 * `LinkTheSquare` drags the four corner cells, and `ChangesMadeBy` returns the changed cells after
 * checking that both clients agree. The expected values depend on where the five loose pieces of
 * colour 2 lie in `Board`, so moving one of them breaks several tests.
 */
using LinkDuel.Engine;
using LinkDuel.Game.Board;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Abilities;

public sealed class SquareAbilityTests
{
    private const int Clear = 4000;
    private const int Rockets = 4001;
    private const int SpawnBlue = 4002;
    private const int Repaint = 4003;

    /// <summary>A square in the corner, and five more pieces of its colour.</summary>
    private const string Board = """
        2 2 3 2 3 2
        2 2 4 3 4 3
        3 4 2 4 2 4
        4 3 4 3 4 3 4 2
        """;

    /// <summary>
    /// The order is a path round the square that ends at (0, 1), so stepping back to (1, 1) drops
    /// the last cell and opens it.
    /// </summary>
    private static readonly Cell[] Square = [(0, 0), (1, 0), (1, 1), (0, 1)];

    /// <summary>
    /// Clear empties the square and the five loose pieces. SpawnBlue empties the square and turns
    /// three of the five into the linking player's colour, 0 for the host and 1 for the guest.
    /// </summary>
    [Theory]
    [InlineData(Clear, Seat.Host, ". . _ . _ . / . . / _ _ . _ . / _ _ _ _ _ _ _ .")]
    [InlineData(Clear, Seat.Guest, ". . _ . _ . / . . / _ _ . _ . / _ _ _ _ _ _ _ .")]
    [InlineData(SpawnBlue, Seat.Host, ". . _ _ _ 0 / . . / _ _ 0 _ 0")]
    [InlineData(SpawnBlue, Seat.Guest, ". . _ _ _ 1 / . . / _ _ 1 _ 1")]
    public void ASquareChangesBothBoardsAlikeAndCostsAUse(int ability, Seat seat, string expected)
    {
        using var duel = Begin(ability, seat);
        var uses = duel.OnTurn.Me.AbilityCount;

        Assert.Equal(Aftermath.InCorner(expected), LinkTheSquare(duel));
        Assert.Equal(uses - 1, duel.OnTurn.Me.AbilityCount);
    }

    /// <summary>
    /// Here the square's own pieces count too. In row order the nine pieces are (0, 0), (1, 0), (3,
    /// 0), (5, 0), (0, 1), (1, 1), (2, 2), (4, 2) and (7, 3); those at places 0, 2, 4, 6 and 8 are
    /// painted, which leaves (1, 0) and (1, 1) to be emptied.
    /// </summary>
    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void RepaintGivesEverySecondPieceOfTheColourOneOtherColour(Seat seat)
    {
        using var duel = Begin(Repaint, seat);

        var changes = LinkTheSquare(duel);

        // The corner cell is painted, so its character is the chosen colour, 3 or 4, and stands in
        // for P in the diagram.
        var paint = changes[0];
        Assert.Contains(paint, "34");
        Assert.Equal(Aftermath.InCorner("P . _ P / P . / _ _ P / _ _ _ _ _ _ _ P").Replace('P', paint), changes);
    }

    [Theory]
    [InlineData(Seat.Host, 1)]
    [InlineData(Seat.Guest, 2)]
    [InlineData(Seat.Guest, 3)]
    public void RocketsGoOffFromEveryFourthPieceOfTheColour(Seat seat, int seed)
    {
        using var duel = Begin(Rockets, seat, seed);
        var cells = duel.Host.Match.Grid.TileList.Select(static tile => tile.Cell).ToList();
        // Of the five loose pieces in row order, (3, 0) is number 0 and (7, 3) is number 4, so
        // these two become rockets.
        var expected = Square.Concat(LineOfFire((3, 0), number: 0)).Concat(LineOfFire((7, 3), number: 4)).ToHashSet();

        var changes = LinkTheSquare(duel).Split(' ', '\n');

        Assert.Equal(cells.Select(cell => expected.Contains(cell) ? "." : "_"), changes);

        IEnumerable<Cell> LineOfFire(Cell rocket, int number)
        {
            // The direction comes from the grid seed plus the piece's number, which the test
            // repeats to predict the line; the seeds in the cases vary it.
            var isHorizontal = new Generator(duel.Host.Match.Grid.GridSeed + number).Range(0, 2) == 0;
            return cells.Where(cell => isHorizontal ? cell.Y == rocket.Y : cell.X == rocket.X);
        }
    }

    [Fact]
    public void TheTargetsAreMarkedOnBothClientsUntilTheSquareIsOpened()
    {
        using var duel = Begin(Clear, Seat.Guest);
        duel.Guest.Hold(Square);
        duel.World.RunFor(0.5);
        Assert.All(duel.Games, static game =>
            Assert.Equal([(3, 0), (5, 0), (2, 2), (4, 2), (7, 3)], game.Match.Controller.ClosedLink));

        // Going back to (1, 1) leaves a link of three, so the marked pieces stay and (0, 1) is
        // untouched.
        var changes = duel.ChangesMadeBy(static game => game.Drag((1, 1)));

        Assert.Equal(Aftermath.InCorner(". . / _ ."), changes);
    }

    [Theory]
    [InlineData(Seat.Guest, "0")]
    [InlineData(Seat.Guest, "1")]
    public void ASquareOfAPlayersColourMeansTheSamePiecesOnBothClients(Seat seat, string color)
    {
        using var duel = Duel.Between(first: seat, kit: new Kit(Ability: Clear));
        duel.Lay(Board.Replace("2", color));
        // The expectation is read from the laid board, so pieces of that colour outside the
        // diagram count as well.
        var expected = string.Join(' ', duel.Host.Board.Split(' ', '\n').Select(word => word == color ? "." : "_"));

        Assert.Equal(expected, LinkTheSquare(duel).Replace('\n', ' '));
    }

    [Fact]
    public void WithNoUseLeftASquareIsAnOrdinaryLink()
    {
        using var duel = Begin(Clear, Seat.Host);
        // Each client keeps its own copy of the count, so both must be set to zero or the clients
        // would disagree about the ability.
        duel.Host.Me.AbilityCount = duel.Guest.Opponent.AbilityCount = 0;

        Assert.Equal(Aftermath.InCorner(". . / . ."), LinkTheSquare(duel));
    }

    private static Duel Begin(int ability, Seat seat, int seed = 1)
    {
        var duel = Duel.Between(seed: seed, first: seat, kit: new Kit(Ability: ability));
        duel.Lay(Board);
        return duel;
    }

    private static string LinkTheSquare(Duel duel) => duel.ChangesMadeBy(static game => game.Drag(Square));
}
