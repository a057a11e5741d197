/*
 * Checks that a bounded log file keeps its newest line while the space it takes stays limited.
 */
using LinkDuel.Engine.Storage;

namespace LinkDuel.Tests.Engine.Storage;

public class BoundedFileTests
{
    [Fact]
    public void KeepsTheLatestLinesWithinTwiceItsBound()
    {
        using var folder = new TempFolder();
        var file = new BoundedFile(folder.PathOf("log"), mostBytes: 100);

        for (var line = 0; line < 500; line++)
        {
            Assert.True(file.TryAppendLine($"line {line}"));
        }

        Assert.Equal("line 499", File.ReadLines(folder.PathOf("log")).Last());
        // Counts the whole folder, so any older file kept beside the log is included. The 20 bytes
        // above twice the bound allow for a line that oversteps.
        Assert.InRange(Directory.GetFiles(folder.Path).Sum(path => new FileInfo(path).Length), 100, 220);
    }
}
