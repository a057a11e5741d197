using System.Net.Sockets;
using LinkDuel.Server.Hosting;

namespace LinkDuel.Server;

/// <summary>
/// The server that the games of one machine share. Whichever game finds nobody on the port hosts it, so when the
/// hosting game quits, the next one to reconnect takes over, with the same database.
/// </summary>
public sealed class LocalServer(string dataDirectory, ILogger logger, int port = ServerSettings.DefaultPort)
    : IAsyncDisposable
{
    private readonly SemaphoreSlim turn = new(1);
    private GameServer? hosted;
    private string? lastFailure;
    private bool disposed;

    public Uri Address { get; } = new(ServerSettings.LoopbackUrl(port));

    public bool IsHosting => hosted is not null;

    /// <summary>To be awaited before each connection. A server that cannot start is logged, not thrown.</summary>
    public async Task EnsureRunningAsync(CancellationToken cancel = default)
    {
        await turn.WaitAsync(cancel);
        try
        {
            if (!disposed && !IsHosting && !await AnswersAsync(cancel))
            {
                await HostAsync(cancel);
            }
        }
        finally
        {
            turn.Release();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await turn.WaitAsync();
        GameServer? server = hosted;
        hosted = null;
        disposed = true;
        turn.Release();
        if (server is not null)
        {
            await server.DisposeAsync();
        }
    }

    private async Task HostAsync(CancellationToken cancel)
    {
        var settings = new ServerSettings(ServerSettings.LoopbackUrl(port), dataDirectory);
        try
        {
            hosted = await Task.Run(() => GameServer.StartAsync(settings, logger), cancel);
            logger.LogInformation("Hosting the local server on {Address}", Address);
        }
        catch (ServerStartException failure)
        {
            // Losing the race for the port to another game is no failure, and one that repeats is told once.
            if (failure.Message != lastFailure && !await AnswersAsync(cancel))
            {
                lastFailure = failure.Message;
                logger.LogError("{Failure}", failure.Message);
            }
        }
    }

    private async Task<bool> AnswersAsync(CancellationToken cancel)
    {
        using var probe = new TcpClient();
        try
        {
            await probe.ConnectAsync(Address.Host, Address.Port, cancel);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
