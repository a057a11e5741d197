namespace LinkDuel.Tests.Server;

/// <summary>A fresh directory for a server's data, removed with the test.</summary>
internal sealed class ScratchDirectory : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("linkduel-server-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
