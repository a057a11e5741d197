namespace LinkDuel.Tests;

/// <summary>An empty folder that is deleted with all it holds when the test is over.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("linkduel-").FullName;

    /// <summary>A folder that starts as a copy of another, such as the shipped content, for a test to spoil.</summary>
    public static TempFolder CopyOf(string source)
    {
        var folder = new TempFolder();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = folder.PathOf(System.IO.Path.GetRelativePath(source, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder;
    }

    public string PathOf(params string[] names) => System.IO.Path.Combine([Path, .. names]);

    /// <summary>Replaces some text of a file, which must be there.</summary>
    public void Replace(string file, string was, string now)
    {
        var text = File.ReadAllText(PathOf(file));
        Assert.Contains(was, text);
        File.WriteAllText(PathOf(file), text.Replace(was, now, StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
