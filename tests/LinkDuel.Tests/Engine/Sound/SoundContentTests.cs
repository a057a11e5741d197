/*
 * Checks the sound content from both sides: each shipped recipe is rendered to samples and
 * measured, and a folder of broken recipes must be reported in full. SoundBank.Read leaves its
 * faults with the ContentReader, and Finish throws them together.
 */
using LinkDuel.Engine.Content;
using LinkDuel.Engine.Sound;
using LinkDuel.Engine.Sound.Synthesis;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Engine.Sound;

public class SoundContentTests
{
    [Fact]
    public void EveryShippedSoundIsHeardAndBeginsAndEndsWithoutAClick() =>
        Assert.All(World.ShippedContent.Sounds.Events, sound =>
        {
            var samples = Synthesiser.Render(sound.Recipe);

            Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.7f);
            // A loop's last sample must meet its first, as one follows the other at each round.
            // Other sounds must start and end near zero.
            Assert.Equal(samples[0], sound.Loops ? samples[^1] : 0, tolerance: 0.01f);
            Assert.Equal(samples[^1], sound.Loops ? samples[0] : 0, tolerance: 0.01f);
        });

    [Fact]
    public void BrokenRecipesAreAllReportedWithTheirFiles()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.PathOf("sounds"));
        File.WriteAllText(content.PathOf("sounds", "a.json"), """{ "pop": { "layers": [] } }""");
        File.WriteAllText(content.PathOf("sounds", "b.json"), """{ "pop": { "layers": [], "peek": 1 } }""");
        File.WriteAllText(
            content.PathOf("sounds", "c.json"), """{ "pop": { "layers": [{ "timbre": "bell", "notes": "C4" }] } }""");
        var reader = new ContentReader(content.Path);

        SoundBank.Read(reader);

        var faults = Assert.Throws<ContentException>(reader.Finish).Faults;
        // The text before the first colon is the file, so this fixes one fault per file, in order.
        Assert.Equal(["sounds/a.json", "sounds/b.json", "sounds/c.json"], faults.Select(fault => fault.Split(':')[0]));
    }
}
