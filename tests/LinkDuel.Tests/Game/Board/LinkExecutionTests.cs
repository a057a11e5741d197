using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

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
            duel.OnTurn.Drag(link);
            duel.World.RunFor(0.1);
            Assert.All(duel.Games, game => Assert.Equal(reward, game.Tile(link[^1]).CurrentItem?.ItemIndex));
            duel.RunUntilControlReturns();
            duel.AssertInStep();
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
        using var duel = Duel.Between(first: Seat.Guest);
        duel.Lay($"3\n0\n3\n0 {link}");
        duel.Host.RoomLink.Delay = TimeSpan.FromMilliseconds(350);

        duel.Guest.Drag((1, 3), (2, 3), (3, 3));
        duel.RunUntilControlReturns();

        duel.AssertInStep();
        Assert.Equal(points, PointsOf(duel.Guest));
        duel.World.RunFor(2);
        Assert.All(duel.Games, game => Assert.Equal(64, game.Shown<GridItem>().Count()));
    }

    [Fact]
    public void EveryPairOfPowerUpsHasACombo()
    {
        var content = World.ShippedContent.Prefabs.Board;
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
        tough.ForEach(piece => piece.Hitpoints = -1);

        duel.Host.Drag(Snake[..3]);
        duel.RunUntilControlReturns();

        duel.AssertInStep();
        Assert.Equal((moves, 12), (duel.Host.Me.Moves, PointsOf(duel.Host)));
        Assert.All(tough, piece => Assert.False(piece.IsDestroyed));
    }

    [Fact]
    public void ABlastInACornerHitsTheEdgeAgainForEachCellOffTheBoard()
    {
        using var duel = Duel.Between();
        duel.Lay("2\n+");
        var corner = duel.Host.Tile((0, 0)).CurrentItem!;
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
        Assert.Equal(8 + 7 + 6 + 20, PointsOf(player));
    }

    [Fact]
    public void ALinkThatReachesTheOtherClientSecondsLateStillLeavesOneBoard()
    {
        using var duel = Duel.Between();
        duel.Lay("2 2 2");
        duel.OnTurn.Hold((0, 0), (1, 0), (2, 0));

        duel.OnTurn.Match.Controller.ExecuteLinkDelayTesting();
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
}
