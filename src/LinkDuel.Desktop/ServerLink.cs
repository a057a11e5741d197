using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Server;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Desktop;

/// <summary>
/// The game's two ways to its server: the one named on the command line, or else this machine's, which the game hosts
/// itself whenever it connects and finds none.
/// </summary>
internal sealed class ServerLink : IDisposable
{
    private readonly LocalServer? local;

    public ServerLink(LaunchOptions options, ILogger log)
    {
        var address = options.Server;
        Func<CancellationToken, Task>? beforeConnect = null;
        if (address is null)
        {
            local = new LocalServer(Path.Combine(options.DataDirectory, "server"), log);
            (address, beforeConnect) = (local.Address, local.EnsureRunningAsync);
        }

        Rooms = new WebSocketConnector(address, beforeConnect);
        Backend = new HttpBackendTransport(address, beforeConnect);
    }

    public WebSocketConnector Rooms { get; }

    /// <summary>
    /// Starts hosting this machine's server at once, if it is the game's, so that it is up by the time the game first
    /// connects instead of being started then. A failure here is met again, and told, when the game connects.
    /// </summary>
    public void StartHosting()
    {
        if (local is { } server)
        {
            Task.Run(() => server.EnsureRunningAsync())
                .ContinueWith(static failed => failed.Exception, TaskContinuationOptions.OnlyOnFaulted);
        }
    }

    public HttpBackendTransport Backend { get; }

    public void Dispose()
    {
        Backend.Dispose();
        local?.DisposeAsync().AsTask().Wait();
    }
}
