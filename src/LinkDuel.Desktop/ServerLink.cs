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

    public HttpBackendTransport Backend { get; }

    public void Dispose()
    {
        Backend.Dispose();
        local?.DisposeAsync().AsTask().Wait();
    }
}
