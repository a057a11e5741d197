/*
 * Writes a small content folder with good and broken files, reads it through ContentReader, and
 * checks that faults are gathered until Finish throws them together.
 */
using LinkDuel.Engine.Content;
using LinkDuel.Engine.Drawing;

namespace LinkDuel.Tests.Engine;

public sealed class ContentReaderTests
{
    [Fact]
    public void EveryFaultIsReportedWithItsFileInOneGo()
    {
        using var folder = new TempFolder();
        Write("art/star.svg", """<svg viewBox="0 0 9 9"/>""");
        Write("art/torn.svg", """<svg viewBox="0 0 9 9"><g></svg>""");
        Write("cards/good.json", """{ "icon": "star", "color": "#00a8ec" }""");
        Write("cards/member.json", """{ "icon": "star", "color": "#00a8ec", "prize": 1 }""");
        Write("cards/missing.json", """{ "icon": "star" }""");
        Write("cards/values.json", """{ "icon": "moon", "color": "blue" }""");
        var reader = new ContentReader(folder.Path);

        reader.ReadFolder<Card>("cards");
        var faults = Assert.Throws<ContentException>(reader.Finish).Faults;

        // The order counts too. The file values.json is listed twice, for its unknown icon and for
        // its unreadable colour, which shows that reading goes on after a file's first fault. The
        // valid star.svg and good.json must not appear.
        Assert.Equal(
            ["art/torn.svg", "cards/member.json", "cards/missing.json", "cards/values.json", "cards/values.json"],
            faults.Select(fault => fault.Split(':')[0]));

        void Write(string name, string text)
        {
            var file = new FileInfo(Path.Combine(folder.Path, name));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
    }

    private sealed record Card(Picture Icon, Color Color);
}
