/*
 * Tests where lightning strikes and how its bolts run, without a duel. `Paths` builds a generator
 * of paths for a square board, in which just the template, the grid seed and the side vary. A bolt
 * is a list of cells that begins at the struck cell, and `ThunderBoltNoise` sets how much it
 * strays.
 */
using LinkDuel.Engine;
using LinkDuel.Game.Board;
using LinkDuel.Game.PowerUps.Boosters.Lightning;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.PowerUps.Boosters;

public sealed class LightningPathsTests
{
    private static readonly LightningTemplate Shipped =
        (LightningTemplate)World.ShippedContent.Prefabs.BoostersDict[3000].ExecuteObject;

    [Fact]
    public void TheSeedPicksOneOfTheFourMiddleCells()
    {
        var struck = Enumerable.Range(0, 40).Select(seed => Paths(Shipped, seed).SpawnExplosionPoint());

        Assert.Equal([(3, 3), (3, 4), (4, 3), (4, 4)], struck.ToHashSet());
    }

    /// <summary>
    /// A bolt moves diagonally while both axes differ from its goal and straight afterwards: to
    /// reach (7, 2) from (3, 3) it goes to (4, 2) first, then along the row.
    /// </summary>
    [Fact]
    public void WithoutNoiseEachBoltTakesTheShortestWayToItsPartOfTheBorder()
    {
        var bolts = Paths(Shipped with { ThunderBoltNoise = 0 }, seed: 1).CreateLightningBolts((3, 3));

        Assert.Equal([(3, 3), (2, 2), (1, 1), (0, 0)], bolts[0]);
        Assert.Equal([(3, 3), (4, 2), (5, 2), (6, 2), (7, 2)], bolts[1]);
        Assert.Equal([(3, 3), (3, 4), (3, 5), (3, 6), (3, 7)], bolts[2]);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(5)]
    public void ABoltThatAlwaysStraysStillArrivesAndNeverLeavesTheBoard(int side)
    {
        var wild = Shipped with { ThunderBoltNoise = 1 };
        var bolts = Enumerable.Range(0, 50).SelectMany(seed => Paths(wild, seed, side).CreateLightningBolts((2, 2)));

        Assert.All(bolts, bolt =>
        {
            // Even with full noise the bolt must head for its goal once it reaches
            // `MaxBoltLength`, which takes no more than `side` further cells.
            Assert.InRange(bolt.Count, wild.MaxBoltLength, wild.MaxBoltLength + side);
            Assert.All(bolt, cell => Assert.True(cell.X >= 0 && cell.X < side && cell.Y >= 0 && cell.Y < side));
        });
    }

    private static LightningPaths Paths(LightningTemplate template, int seed, int side = 8) =>
        new(template, new Cell(side, side), new Generator(0), seed);
}
