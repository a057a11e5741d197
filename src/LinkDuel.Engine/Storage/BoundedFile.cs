namespace LinkDuel.Engine.Storage;

/// <summary>
/// A file of lines that never grows without bound: when it is full it replaces the one earlier file, "NAME.old".
/// Safe for several threads.
/// </summary>
public sealed class BoundedFile(string path, long mostBytes)
{
    private readonly Lock gate = new();

    /// <summary>Appends a line, and says whether that worked: a full disk should not end the game.</summary>
    public bool TryAppendLine(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= mostBytes)
                {
                    File.Move(path, path + ".old", overwrite: true);
                }

                File.AppendAllLines(path, [line]);
                return true;
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
