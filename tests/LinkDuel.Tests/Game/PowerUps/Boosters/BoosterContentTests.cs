/*
 * Turns off `SpawnOnRandomTile` in a copy of a shipped booster and expects the content check to
 * report that setting by name. The faults gathered by `Check` are thrown by `Finish`.
 */
using LinkDuel.Engine.Content;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.PowerUps.Boosters.Billiards;
using LinkDuel.Game.PowerUps.Boosters.ItemDrop;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.PowerUps.Boosters;

public sealed class BoosterContentTests
{
    [Theory]
    [InlineData(BoosterDuels.Billiards)]
    [InlineData(BoosterDuels.Drop)]
    public void ABoosterThatWouldDropOnTheTileThatItIsNeverGivenIsRefused(int key)
    {
        using var folder = new TempFolder();
        var reader = new ContentReader(folder.Path);
        var booster = World.ShippedContent.Prefabs.BoostersDict[key];
        // `with` copies the template, so the shipped content shared with other tests is unchanged.
        // Another kind of effect passes through as it is, and the test then fails for lack of the
        // fault.
        EffectTemplate aimed = booster.ExecuteObject switch
        {
            BilliardDropTemplate drop => drop with { SpawnOnRandomTile = false },
            ItemDropTemplate drop => drop with { SpawnOnRandomTile = false },
            var other => other,
        };

        (booster with { ExecuteObject = aimed }).Check(reader);

        Assert.Contains(Assert.Throws<ContentException>(reader.Finish).Faults, static line => line.Contains("spawnOnRandomTile"));
    }
}
