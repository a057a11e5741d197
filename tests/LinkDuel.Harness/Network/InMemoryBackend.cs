using LinkDuel.Network.Backend.Transport;
using LinkDuel.Server.Backend;
using LinkDuel.Server.Rooms;
using LinkDuel.Server.Storage;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Harness.Network;

/// <summary>
/// The real backend without a socket. The database is opened by the first request, so a test that never signs in
/// pays nothing for it.
/// </summary>
/// <param name="databaseFile">Without one the data is kept in memory, where it still outlives a restart.</param>
public sealed class InMemoryBackend(TimeProvider time, string? databaseFile = null)
    : IRoomAuthenticator, IMatchRoster, IDisposable
{
    private Database? database;
    private BackendService? service;

    public TimeProvider Time => time;

    public bool IsRunning { get; private set; } = true;

    private BackendService Service => service ??= new BackendService(
        database ??= databaseFile is null ? Database.InMemory() : Database.Open(databaseFile),
        TitleData.Shipped,
        time,
        NullLogger<BackendService>.Instance);

    /// <summary>Makes one client's line to this backend.</summary>
    public InMemoryBackendLink Connect(TimeSpan delay = default) => new(this) { Delay = delay };

    public BackendResponse Handle(BackendRequest request) => IsRunning ? Service.Handle(request) : BackendResponse.None;

    public bool IsRoomTokenValid(string username, string token) =>
        IsRunning && Service.IsRoomTokenValid(username, token);

    public IReadOnlyCollection<string>? MembersOf(string matchId) => IsRunning ? Service.MembersOf(matchId) : null;

    /// <summary>Forgets everything but the stored data, and answers nobody until <see cref="Start"/>.</summary>
    public void Stop()
    {
        IsRunning = false;
        service = null;
        if (databaseFile is not null)
        {
            database?.Dispose();
            database = null;
        }
    }

    public void Start() => IsRunning = true;

    public void Dispose()
    {
        Stop();
        database?.Dispose();
    }
}
