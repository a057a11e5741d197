/*
 * Tests the path of a billiard ball as plain data, without a duel. `Roll` traces a ball from a
 * cell in a direction and lists its steps; each step has a start, a number of bounces and a next
 * cell, which is null where the roll ends. The board seed is what varies the bounces, so tests
 * with several outcomes run many seeds and compare the set of results.
 */
using LinkDuel.Engine;
using LinkDuel.Game.Board;
using LinkDuel.Game.PowerUps.Boosters.Billiards;

namespace LinkDuel.Tests.Game.PowerUps.Boosters;

public sealed class BilliardRollTests
{
    private static readonly Cell Right = (1, 0);

    /// <summary>
    /// Four moves bring the ball to (6, 3), but it rolls on to the wall at (7, 3) and ends there
    /// without a bounce.
    /// </summary>
    [Fact]
    public void AWallAfterTheFourthStepEndsTheRoll()
    {
        var steps = Roll((2, 3), Right);

        Assert.Equal([(3, 3), (4, 3), (5, 3), (6, 3), (7, 3), null], steps.Select(static step => step.To));
        Assert.All(steps, static step => Assert.Equal(0, step.Bounces));
    }

    /// <summary>
    /// From (5, 3) the wall at (7, 3) is reached after two steps, too early to end. The third step
    /// turns back to (6, 2) or (6, 4), and twenty seeds must show both.
    /// </summary>
    [Fact]
    public void AnEarlyWallSendsTheBallBackUpOrDownByTheSeed()
    {
        var thirdSteps = Enumerable.Range(0, 20).Select(seed => Roll((5, 3), Right, seed)[2]).ToHashSet();

        Assert.Equal([new RollStep((7, 3), 1, (6, 2)), new RollStep((7, 3), 1, (6, 4))], thirdSteps);
    }

    [Fact]
    public void ACornerIsOneBounceOrTwo()
    {
        var bounces = Enumerable.Range(0, 20).Select(seed => Roll((7, 7), (1, 1), seed)[0].Bounces).ToHashSet();

        Assert.Equal([1, 2], bounces);
    }

    [Fact]
    public void ABallWithoutADirectionEndsWhereItLies() =>
        Assert.Equal([new RollStep((4, 4), 0, null)], Roll((4, 4), default));

    /// <summary>
    /// Starting from (1, 0), x may stay 1 or become 0 but not -1, while the resting y axis may
    /// become 1 or -1.
    /// </summary>
    [Fact]
    public void AWildChangeOfCourseStopsOrStartsEachAxisButNeverReversesIt()
    {
        var roll = new BilliardRoll((8, 8), moves: 4, new Generator(0), gridSeed: 0);

        var courses = Enumerable.Range(0, 100).Select(step => roll.HecticDirectionRandom(Right, step)).ToHashSet();

        Assert.Equal([(1, 0), (1, 1), (1, -1), (0, 0), (0, 1), (0, -1)], courses);
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(5, 7)]
    public void EveryRollStaysOnTheBoardAndEnds(int width, int height)
    {
        var launches =
            from place in Enumerable.Range(0, width * height)
            from direction in Enumerable.Range(0, 9)
            from seed in Enumerable.Range(0, 8)
            let step = new Cell((direction % 3) - 1, (direction / 3) - 1)
            select Roll((place % width, place / width), step, seed, (width, height));

        Assert.All(launches, steps =>
        {
            Assert.Null(steps[^1].To);
            Assert.All(steps, step => Assert.True(step.From.X >= 0 && step.From.X < width));
            Assert.All(steps, step => Assert.True(step.From.Y >= 0 && step.From.Y < height));
        });
    }

    /// <summary>
    /// The limit of 100 steps keeps an endless roll from hanging the test; its last step would have
    /// a next cell and fail the null check.
    /// </summary>
    private static List<RollStep> Roll(Cell from, Cell direction, int seed = 0, Cell? size = null) =>
        [.. new BilliardRoll(size ?? (8, 8), moves: 4, new Generator(0), seed).Trace(from, direction).Take(100)];
}
