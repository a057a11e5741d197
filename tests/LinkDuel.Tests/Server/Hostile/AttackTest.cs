using LinkDuel.Harness.Network;

namespace LinkDuel.Tests.Server.Hostile;

/// <summary>
/// A class of attacks on one shared server process. Each test has a version of its own, and so rooms and lobbies of
/// its own there, and every client that it signs in is closed after it.
/// </summary>
public abstract class AttackTest(HostileServer server) : IClassFixture<HostileServer>, IAsyncLifetime
{
    private readonly List<HostileClient> clients = [];

    protected HostileServer Server => server;

    protected string Version { get; } = Guid.NewGuid().ToString("N");

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync()
    {
        clients.ForEach(client => client.Dispose());
        return Task.CompletedTask;
    }

    protected async Task<HostileClient> SignIn(BackendCaller player)
    {
        clients.Add(await server.SignInAsync(player, Version));
        return clients[^1];
    }
}
