/*
 * Breaks the shipped colour-replacing template in one way per case and runs its `Check` against a
 * reader over a temporary folder. `Check` does not throw here; the faults surface together when
 * `Finish` throws, and one must contain the expected text.
 */
using LinkDuel.Engine.Content;
using LinkDuel.Game.PowerUps.Abilities;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.PowerUps.Abilities;

public sealed class AbilityContentTests
{
    [Theory]
    [InlineData(new[] { 0, 2 }, 2, "neutral colours only")]
    [InlineData(new[] { 2, 2 }, 2, "besides the square's own")]
    [InlineData(new[] { 2, 3 }, 0, "spawnEvery is 0")]
    public void ARepaintThatCouldNotWorkAlikeOnBothClientsIsRefused(int[] colors, int every, string fault)
    {
        using var folder = new TempFolder();
        var reader = new ContentReader(folder.Path);
        // `Single` also requires that the shipped abilities hold exactly one such template.
        var repaint = World.ShippedContent.Prefabs.AbilitiesDict.Values.OfType<ReplaceColorTemplate>().Single();

        (repaint with { ReplaceTypes = colors, SpawnEvery = every }).Check(reader);

        Assert.Contains(Assert.Throws<ContentException>(reader.Finish).Faults, line => line.Contains(fault));
    }
}
