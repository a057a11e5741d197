using System.Text;

namespace LinkDuel.Engine.Storage;

/// <summary>Writes small private files so that a kill at any moment leaves either the old or the new content.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file with one that only its user can read.</summary>
    public static void Write(string path, string text)
    {
        var draft = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(draft, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
