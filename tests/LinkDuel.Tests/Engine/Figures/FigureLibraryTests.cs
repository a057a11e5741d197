/*
 * Loads a rig and an animation that do not fit together and checks that FigureLibrary reports the
 * misfits through the shared ContentReader, whose Finish then throws them.
 */
using LinkDuel.Engine.Content;
using LinkDuel.Engine.Figures;

namespace LinkDuel.Tests.Engine.Figures;

public sealed class FigureLibraryTests
{
    [Fact]
    public void EveryMisfitIsReportedWithItsFile()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.PathOf("figures", "rigs"));
        Directory.CreateDirectory(folder.PathOf("figures", "animations", "pets"));
        // The head names a parent that exists but is listed after it, which counts as a fault: a
        // parent has to come before its children.
        File.WriteAllText(folder.PathOf("figures", "rigs", "dog.json"), """
            {
              "animations": "pets", "ambient": "pant", "height": 10,
              "bones": [{ "name": "head", "parent": "body", "pivot": [0, 5] }, { "name": "body", "pivot": [0, 0] }],
              "limbs": [{ "picture": "dog/paw", "bone": "leg", "at": [0, 0] }]
            }
            """);
        File.WriteAllText(folder.PathOf("figures", "animations", "pets", "wag.json"), """
            {
              "duration": 1,
              "curves": [{ "bones": ["tail"], "channel": "turn", "keys": { "0": 0, "0.5": 20 } }],
              "looks": { "eyes": { "0": "happy" } }
            }
            """);
        var reader = new ContentReader(folder.Path);

        // A faulty rig still gets its name listed, as faults are held back until Finish.
        Assert.Equal(["dog"], new FigureLibrary(reader).Names);

        var faults = Assert.Throws<ContentException>(reader.Finish).Faults;
        // The tail and the happy look stand in wag.json, yet they are blamed on the rig that lacks
        // them.
        Assert.All(faults, fault => Assert.StartsWith("figures/rigs/dog.json: ", fault));
        Assert.All(
            ["no picture", "\"pant\"", "parent \"body\"", "bone \"leg\"", "bone \"tail\"", "look \"happy\""],
            expected => Assert.Single(faults, fault => fault.Contains(expected)));
    }
}
