using Microsoft.Extensions.Logging;

namespace LinkDuel.Harness.Network;

/// <summary>
/// The whole server in memory on one hand-stepped clock: the backend, and the rooms that trust its tokens.
/// </summary>
public sealed class InMemoryServer : IDisposable
{
    public InMemoryServer(int seed = 0, string? databaseFile = null, ILogger? logger = null)
    {
        Backend = new InMemoryBackend(Time, databaseFile);
        Rooms = new InMemoryRooms(seed, Backend, logger, matches: Backend);
    }

    public ManualTimeProvider Time { get; } = new();

    public InMemoryBackend Backend { get; }

    public InMemoryRooms Rooms { get; }

    /// <summary>Call once a step, however many games are connected.</summary>
    public void Advance(double seconds)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        Rooms.Advance(seconds);
    }

    /// <summary>Kills the server. Its rooms are lost; its stored data is not.</summary>
    public void Stop()
    {
        Rooms.Stop();
        Backend.Stop();
    }

    public void Start()
    {
        Backend.Start();
        Rooms.Start();
    }

    public void Dispose() => Backend.Dispose();
}
