/*
 * Fires the lightning booster in whole duels and checks what it destroys, pays and leaves on the
 * board. The first test predicts the struck cells by running `LightningPaths` with the tuned
 * template and the duel's own grid seed. The others look at the interface while no figure is
 * shown, and at power-ups set off by a bolt. `Tune` must come before firing, as it replaces the
 * effect on both clients.
 */
using LinkDuel.Engine;
using LinkDuel.Game.Board;
using LinkDuel.Game.PowerUps.Boosters.Lightning;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Boosters;

public sealed class BoosterZeusTests
{
    // Slow, straying bolts arrive seconds apart, so a collapse after the first would feed the others new pieces.
    [Theory]
    [InlineData(Seat.Host, 3, 0.4f)]
    [InlineData(Seat.Guest, 3, 0.4f)]
    [InlineData(Seat.Guest, 0.5f, 0.6f)]
    public void TheBlastAndTheBoltsCollectTheirCellsOfTheOldBoardAndNoOthers(Seat seat, float speed, float noise)
    {
        using var duel = BoosterDuels.With(BoosterDuels.Zeus, seat);
        var template = duel.Tune<LightningTemplate>(zeus => zeus with { BoltSpeed = speed, ThunderBoltNoise = noise });
        // The point and the bolts follow from the grid seed, so this separate instance arrives at
        // the same cells as the duel, whatever the speed of the bolts.
        var paths = new LightningPaths(template, (8, 8), new Generator(0), duel.Host.Match.Grid.GridSeed);
        var struck = paths.SpawnExplosionPoint();
        // The set merges overlaps: the struck cell starts each bolt and may lie in the blast too,
        // but it is collected and paid once.
        HashSet<Cell> expected =
        [
            .. template.GridItemDestroyer.Reach().Select(step => struck + step),
            .. paths.CreateLightningBolts(struck).SelectMany(static bolt => bolt),
        ];
        var before = duel.Pieces();

        duel.Fire();

        Assert.Equal(expected, before.Gone());
        Assert.Equal(expected.Count, duel.Points);
        Assert.Equal(64, duel.Pieces().Count);
    }

    [Fact]
    public void WithoutItsGodTheLightningStrikesUnderTheInterface()
    {
        using var duel = BoosterDuels.With(BoosterDuels.Zeus, Seat.Host);
        duel.Tune<LightningTemplate>(zeus => zeus with { Figure = null });

        duel.OnTurn.ChargeAndFireBooster();
        // Waiting for the first points puts the check in the middle of the strike. With a figure
        // the interface is hidden during the show, so an alpha of 1 tells the two apart.
        duel.World.RunUntil(() => duel.Points > 0);

        Assert.Equal(1, duel.OnTurn.Match.Hud.Interface.Alpha);
        duel.Finish();
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void WhatABoltSetsOffIsOverBeforeTheBoardCollapses(Seat seat)
    {
        // The corner is a goal of every firing. Its rocket launches the ball, which has no link to give it a direction.
        using var duel = BoosterDuels.With(BoosterDuels.Zeus, seat, "- 2 2 2 2 2 D 150");
        var before = duel.Pieces();

        duel.Fire();

        // The blast and the bolts destroy further cells, so the top row has to be among those
        // gone, not equal to them.
        Assert.Superset(Enumerable.Range(0, 8).Select(static x => new Cell(x, 0)).ToHashSet(), before.Gone());
        Assert.Equal(64, duel.Pieces().Count);
    }
}
