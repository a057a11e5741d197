/*
 * Plays links on a simulated duel and checks what they score, clear and leave behind, on the
 * host's and the guest's board alike. Most tests follow one path: Duel.Between starts a match, Lay
 * writes pieces into the top left corner of the boards, Drag links cells, and
 * RunUntilControlReturns lets blasts and refills finish. AssertInStep then compares the clients.
 * Cells are (column, row), with row 0 at the top. Some tests delay or stall one client's
 * connection between these calls, so that the boards must agree even though one of them learns of
 * the link late.
 */
using LinkDuel.Engine.Timing;
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Tests.Game.PowerUps;

namespace LinkDuel.Tests.Game.Board;

public sealed class LinkExecutionTests
{
    private const string Greens = "2 2 2 2 2 2 2 2\n2 2 2 2 2 2 2 2";

    /// <summary>Along the top row and back along the second.</summary>
    private static readonly Cell[] Snake =
        [.. Enumerable.Range(0, 16).Select(static i => i < 8 ? new Cell(i, 0) : new Cell(15 - i, 1))];

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void ALinkOfOnesOwnColourScoresChargesTheBoosterAndCostsAMove(Seat seat)
    {
        using var duel = Duel.Between(first: seat);
        // The seat's number doubles as the colour that its player owns, so the same row of three
        // serves both seats.
        var (player, own) = (duel.OnTurn, (int)seat);
        var moves = player.Me.Moves;
        duel.Lay($"{own} {own} {own}");

        player.Drag(Snake[..3]);
        Assert.StartsWith(". . .", player.Board);
        duel.RunUntilControlReturns();

        duel.AssertInStep();
        Assert.DoesNotContain(".", player.Board);
        Assert.Equal((3, 3f, moves - 1), (PointsOf(player), player.Me.Booster.Progress, player.Me.Moves));
    }

    [Fact]
    public void ALongLinkLeavesThePowerUpOfItsLengthTurnedByItsLastStep()
    {
        using var duel = Duel.Between();
        var rules = duel.Host.Match.Director.RuleSet;
        // One cell short of a rocket, so that the vertical case can add its last cell below
        // instead of beside. The pieces and the length are the same as in the horizontal case, and
        // only the direction of the final step differs.
        var rocket = Snake[..(rules.RocketAtLink - 1)];
        (Cell[] Link, int? Reward)[] cases =
        [
            (Snake[..(rules.PropellerAtLink - 1)], null),
            (Snake[..rules.PropellerAtLink], ItemIndexes.Propeller),
            (Snake[..rules.RocketAtLink], ItemIndexes.HorizontalRocket),
            ([.. rocket, rocket[^1] + (0, 1)], ItemIndexes.VerticalRocket),
            (Snake[..rules.BombAtLink], ItemIndexes.Bomb),
            (Snake[..rules.DiscoAtLink], ItemIndexes.DiscoBall),
        ];

        foreach (var (link, reward) in cases)
        {
            duel.Lay(Greens);
            // The player is looked up afresh for each link, because the links use up moves and the
            // turn may pass between cases.
            duel.OnTurn.Drag(link);
            duel.World.RunFor(0.1);
            // The reward has to lie on the last linked cell of both boards already, before the run
            // below lets the pieces fall and refill. A link one short of the propeller's length
            // leaves that tile without a piece.
            Assert.All(duel.Games, game => Assert.Equal(reward, game.Tile(link[^1]).CurrentItem?.ItemIndex));
            duel.RunUntilControlReturns();
            duel.AssertInStep();
        }
    }

    /// <summary>How long a collected piece swells before it bursts: a third of its tenth of a second.</summary>
    private const double Swell = 0.03;

    /// <summary>
    /// Each piece bursts a step after the one before, each step 0.1 s at first and shrinking by the multiplier to no
    /// less than the minimum, and a power-up starts the steps again. Without a blast the execution ends when the
    /// last step does. A lone power-up waits for the rest; merging ones never burst on their own, and are not timed.
    /// </summary>
    public static TheoryData<string, float, float, double, double[]> Paces => new()
    {
        { "2 2 2 2 2 2 2", 0.9f, 0.01f, 0.5217031, [0, 0.1, 0.19, 0.271, 0.3439, 0.40951, 0.468559] },
        { "2 2 2 2 2", 0.9f, 0.01f, 0.40951, [0, 0.1, 0.19, 0.271, 0.3439] },
        { "2 2 2 2 2", 0.9f, 0.09f, 0.46, [0, 0.1, 0.19, 0.28, 0.37] },
        { "2 + + 2 2", 0.9f, 0.01f, double.NaN, [0, double.NaN, double.NaN, 0.3, 0.39] },
        { "2 + 2 2", 0.9f, 0.01f, double.NaN, [0, 0.271, 0.1, 0.19] },
    };

    /// <summary>
    /// With a multiplier of 0.9 the steps last 0.1, 0.09, 0.081 and so on, which puts the fourth
    /// piece at 0.271. In "2 + + 2 2" each power-up sets the step back to 0.1, so the fourth piece
    /// comes at 0.3 and the fifth at 0.39. In "2 + 2 2" the lone power-up gives way to the other
    /// pieces, which burst at 0.1 and 0.19, and it follows at 0.271. NaN marks a time that is not
    /// checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paces))]
    public void ALinksPiecesBurstOnAShrinkingStep(
        string row, float multiplier, float minimum, double end, double[] collected)
    {
        using var duel = Duel.Between(
            rules: rules => rules with { ExecuteTimeMultiplier = multiplier, ExecuteTimeMinimum = minimum });
        duel.Lay(row);
        var link = Snake[..collected.Length];
        // The pieces are picked up before the drag, since their tiles will hold others once the
        // board has refilled.
        var pieces = duel.Games.Select(game => link.Select(cell => game.Tile(cell).CurrentItem!).ToArray()).ToArray();
        // Step numbers for each game, where zero means that the event has not been seen yet. Watch
        // fills each entry once and then leaves it alone.
        var (started, burst, ended) = (new long[2], new long[2, link.Length], new long[2]);
        duel.World.Stepped += Watch;

        duel.OnTurn.Drag(link);
        duel.World.RunFor(1.5);
        duel.World.Stepped -= Watch;

        for (var game = 0; game < 2; game++)
        {
            for (var i = 0; i < link.Length; i++)
            {
                if (!double.IsNaN(collected[i]))
                {
                    // Times count from the step in which that same game began executing, so a
                    // client that starts later is not held to the other's clock.
                    AssertAfter(collected[i] + Swell, burst[game, i] - started[game]);
                }
            }

            if (!double.IsNaN(end))
            {
                AssertAfter(end, ended[game] - started[game]);
            }
        }

        void Watch()
        {
            for (var game = 0; game < 2; game++)
            {
                var controller = duel.Games[game].Match.Controller;
                var steps = duel.World.Steps;
                started[game] = started[game] == 0 && controller.IsExecuting ? steps : started[game];
                // An end counts only after a start, or else the idle steps before the link would
                // be taken for it.
                ended[game] = started[game] != 0 && ended[game] == 0 && !controller.IsExecuting ? steps : ended[game];
                for (var i = 0; i < link.Length; i++)
                {
                    burst[game, i] = burst[game, i] == 0 && pieces[game][i].IsClearing ? steps : burst[game, i];
                }
            }
        }
    }

    // The link runs from (1, 3) to (3, 3), and its own pieces count, too.
    [Theory]
    [InlineData("2 + 2", 6)]
    [InlineData("2 - 2", 8)]
    [InlineData("| 2 2", 10)]
    [InlineData("2 2 B", 13)]
    [InlineData("2 D 2", 22)]
    [InlineData("+ + 2", 15)]
    [InlineData("- 2 |", 13)]
    [InlineData("B B 2", 35)]
    [InlineData("2 D D", 62)]
    [InlineData("+ | 2", 17)]
    [InlineData("B + 2", 23)]
    [InlineData("B - +", 36)]
    [InlineData("D - 2", 31)]
    [InlineData("D 2 B", 43)]
    public void PowerUpsGoOffWhereTheLinkEndsAlikeOnASlowConnection(string link, int points)
    {
        // The guest plays while the host's connection lags by 350 ms, so the host works out the
        // blasts later than the guest. In "2 - 2" the rocket clears row 3, which already contains
        // the link, and the total is 8 for the row's eight cells, not 8 + 3. In "| 2 2" the column
        // through (3, 3) gives 8 and the two linked cells outside it make 10.
        using var duel = Duel.Between(first: Seat.Guest);
        duel.Lay($"3\n0\n3\n0 {link}");
        duel.Host.RoomLink.Delay = TimeSpan.FromMilliseconds(350);

        duel.Guest.Drag((1, 3), (2, 3), (3, 3));
        duel.RunUntilControlReturns();

        duel.AssertInStep();
        Assert.Equal(points, PointsOf(duel.Guest));
        duel.World.RunFor(2);
        // One piece for each cell of the eight by eight board: nothing collected may still be on
        // show, and no cell may stay empty.
        Assert.All(duel.Games, game => Assert.Equal(64, game.Shown<GridItem>().Count()));
    }

    /// <summary>A lone power-up is collected last and flies to the link's last tile, where its blast is centred.</summary>
    [Theory]
    [InlineData("| 2 2", false, ". . . / _ _ . / _ _ . / _ _ . / _ _ . / _ _ . / _ _ . / _ _ .")]
    [InlineData("-\n2\n2", true, ". / . / . . . . . . . .")]
    [InlineData("+ 2 2", false, ". . . . / _ _ .")]
    [InlineData("2 B 2", false, ". . . . . / _ . . . / _ _ .")]
    public void ALonePowerUpGoesOffWhereTheLinkEnds(string board, bool isColumn, string changes)
    {
        // The changes are written row by row from the corner, with a dot for a cell that changed
        // and an underscore for one that did not. A rocket linked downwards from (0, 0) to (0, 2)
        // therefore clears row 2 and not the row it stood in.
        using var duel = Duel.Between();
        duel.Lay(board);
        Cell[] link = [.. Enumerable.Range(0, 3).Select(i => isColumn ? new Cell(0, i) : new Cell(i, 0))];

        var made = duel.ChangesMadeBy(game => game.Drag(link));

        Assert.Equal(Aftermath.InCorner(changes), made);
    }

    [Fact]
    public void EveryPairOfPowerUpsHasACombo()
    {
        var content = World.ShippedContent.Prefabs.Board;
        // Crossing the keys with themselves yields both orders of a pair and each kind paired with
        // itself.
        var pairs = from one in content.PowerUps.Keys from other in content.PowerUps.Keys select new[] { one, other };

        Assert.All(pairs, pair => Assert.Contains(content.MergeCombos, combo => pair.All(combo.ItemTypes.Contains)));
    }

    [Fact]
    public void AMergeEarnsAnExtraMoveEvenWhenTheLastPieceWithstandsTheLink()
    {
        using var duel = Duel.Between();
        var moves = duel.Host.Me.Moves;
        duel.Lay("- | 2");
        var tough = duel.Games.Select(game => game.Tile((2, 0)).CurrentItem!).ToList();
        // The piece is toughened on both boards, because each client works out the hits on its own
        // pieces and the boards would otherwise differ.
        tough.ForEach(piece => piece.Hitpoints = -1);

        duel.Host.Drag(Snake[..3]);
        duel.RunUntilControlReturns();

        duel.AssertInStep();
        // The link costs a move and the merge gives one back, so the count ends where it began.
        Assert.Equal((moves, 12), (duel.Host.Me.Moves, PointsOf(duel.Host)));
        Assert.All(tough, piece => Assert.False(piece.IsDestroyed));
    }

    [Fact]
    public void ABlastInACornerHitsTheEdgeAgainForEachCellOffTheBoard()
    {
        using var duel = Duel.Between();
        duel.Lay("2\n+");
        var corner = duel.Host.Tile((0, 0)).CurrentItem!;
        // Enough hitpoints to outlast the blast, so that the hits can be counted from what is
        // left.
        corner.Hitpoints = 9;

        duel.Host.Drag((0, 1), (0, 0));
        duel.World.RunFor(0.5);

        // Once by the link, then by the propeller's middle, its top and its left.
        Assert.Equal(5, corner.Hitpoints);
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void AChainOfBlastsEndsOnBothClientsBeforeEitherRefills(Seat seat)
    {
        using var duel = Duel.Between(first: seat);
        duel.Lay("2 - 3 4 3 4 3 |\n0\n3\n0\n3\n0\n3\nD 1 0 1 0 1 0 -");
        var player = duel.OnTurn;

        player.Drag((0, 0), (1, 0));
        duel.Watching.RoomLink.Stall(TimeSpan.FromSeconds(2));
        duel.RunUntilControlReturns();

        duel.AssertInStep();
        // The first rocket clears the 8 cells of row 0 and sets off the one at its right end. That
        // takes 7 more down column 7 and sets off the rocket at the bottom, which clears 6
        // ordinary pieces of row 7 and reaches the disco ball at its left end, which strikes 20.
        Assert.Equal(8 + 7 + 6 + 20, PointsOf(player));
    }

    [Fact]
    public void ALinkThatReachesTheOtherClientSecondsLateStillLeavesOneBoard()
    {
        using var duel = Duel.Between();
        duel.Lay("2 2 2");
        duel.OnTurn.Hold((0, 0), (1, 0), (2, 0));

        duel.OnTurn.Match.Controller.ExecuteLinkDelayTesting();
        // Two seconds on, the watching board must still show the linked pieces, which proves that
        // the link really is late.
        duel.World.RunFor(2);
        Assert.StartsWith("2 2 2", duel.Watching.Board);

        duel.RunUntilControlReturns();
        duel.AssertInStep();
    }

    [Fact]
    public void AHoldOnOneClientKeepsBothBoardsFromCollapsing()
    {
        using var duel = Duel.Between();
        duel.Lay("2 2");
        // Only the guest's grid is held, yet the host has to wait as well: after four seconds both
        // boards keep their gap and the host cannot move. Disposing the hold lets play go on.
        var hold = duel.Guest.Match.Effects.Hold(duel.Guest.Match.Grid);

        duel.Host.Drag((0, 0), (1, 0));
        duel.World.RunFor(4);
        Assert.All(duel.Games, game => Assert.StartsWith(". .", game.Board));
        Assert.False(duel.Host.CanMove);

        hold.Dispose();
        duel.RunUntilControlReturns();
        duel.AssertInStep();
    }

    private static int PointsOf(TestGame game) => game.Me.Score + game.Me.Bonus;

    /// <summary>A thing that is due after some seconds happens in the step that reaches them.</summary>
    private static void AssertAfter(double seconds, long steps)
    {
        // A time may be off by one simulation step either way, since events can only be seen on
        // whole steps.
        var step = 1.0 / Clock.StepsPerSecond;
        Assert.InRange(steps * step, seconds - step, seconds + step);
    }
}
