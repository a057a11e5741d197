using System.Collections.Concurrent;
using System.Net.WebSockets;

namespace LinkDuel.Network.Rooms.Transport;

/// <summary>Reaches the room service of the server at an http or https address.</summary>
/// <param name="beforeConnect">Runs off the game's thread before each attempt, e.g. to start a local server.</param>
public sealed class WebSocketConnector(Uri server, Func<CancellationToken, Task>? beforeConnect = null) : IRoomConnector
{
    public const string Path = "/v1/rooms";

    private const int MaxIncomingBytes = 16 * 1024 * 1024;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(8);

    /// <summary>The WebSocket address of a server's room service.</summary>
    public static Uri AddressOf(Uri server) =>
        new UriBuilder(new Uri(server, Path)) { Scheme = server.Scheme == Uri.UriSchemeHttps ? "wss" : "ws" }.Uri;

    public IRoomConnection Connect()
    {
        var connection = new Connection();
        _ = Task.Run(() => connection.RunAsync(server, beforeConnect));
        return connection;
    }

    private sealed class Connection : IRoomConnection
    {
        private readonly FramePump pump = new(MaxIncomingBytes);
        private readonly ConcurrentQueue<byte[]> incoming = new();
        private volatile bool isClosed;

        public bool IsClosed => isClosed;

        public void Send(ReadOnlySpan<byte> frame)
        {
            if (!pump.TrySend(frame))
            {
                Dispose();
            }
        }

        public bool TryReceive(out ReadOnlyMemory<byte> frame)
        {
            var any = incoming.TryDequeue(out var bytes);
            frame = bytes;
            return any;
        }

        public void Dispose()
        {
            isClosed = true;
            pump.Close();
        }

        public async Task RunAsync(Uri server, Func<CancellationToken, Task>? beforeConnect)
        {
            try
            {
                using var socket = new ClientWebSocket();
                socket.Options.KeepAliveInterval = TimeSpan.Zero;
                using (var timeout = new CancellationTokenSource(ConnectTimeout))
                {
                    await (beforeConnect?.Invoke(timeout.Token) ?? Task.CompletedTask);
                    await socket.ConnectAsync(AddressOf(server), timeout.Token);
                }

                await pump.RunAsync(socket, frame => incoming.Enqueue(frame.ToArray()), onEnded: Dispose);
            }
            catch (Exception)
            {
                // Whatever stopped the attempt, the game learns it the one way: the server was not reached.
                Dispose();
            }
        }
    }
}
