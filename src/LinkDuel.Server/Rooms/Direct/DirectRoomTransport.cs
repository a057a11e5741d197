using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace LinkDuel.Server.Rooms.Direct;

/// <summary>
/// The server's listening sockets on Linux. A connection whose first bytes are a plain request for a room socket is
/// served by a <see cref="PollLoop"/>, with no web server between the system and the room service; every other
/// connection goes to the web server untouched, as if it had accepted it itself.
/// </summary>
/// <remarks>
/// A relayed message costs a read and a write here and little else, where the web server's connection layer, its
/// pipes and a WebSocket on top of them cost more than the relaying itself.
/// </remarks>
internal sealed class DirectRoomTransport : IConnectionListenerFactory, IConnectionListenerFactorySelector, IDisposable
{
    private const int Backlog = 512;

    /// <summary>
    /// One loop serves 40,000 messages a second in under a core, and is cheaper a message than two, as each of its
    /// wakes serves more; but when other work takes its core, every room waits. With two, one goes on.
    /// </summary>
    private const int LoopCount = 2;

    private readonly SocketConnectionContextFactory webConnections;
    private readonly Lazy<PollLoop[]> loops;
    private int nextLoop;
    private int hasEnded;

    public DirectRoomTransport(
        RoomSockets rooms, RoomService service, IHostApplicationLifetime lifetime, ILoggerFactory logs)
    {
        var log = logs.CreateLogger<DirectRoomTransport>();

        // As the web server would make them itself.
        var options = new SocketConnectionFactoryOptions
        {
            UnsafePreferInlineScheduling = true,
            WaitForDataBeforeAllocatingBuffer = true,
        };
        webConnections = new SocketConnectionContextFactory(options, log);
        loops = new Lazy<PollLoop[]>(() =>
        [
            .. Enumerable.Range(0, LoopCount).Select(index =>
                new PollLoop(service, () => rooms.Now, log, $"Room poll {index}")),
        ]);
        lifetime.ApplicationStopping.Register(EndAll);
    }

    public bool CanBind(EndPoint endpoint) => endpoint is IPEndPoint;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        var address = (IPEndPoint)endpoint;
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (address.Address.Equals(IPAddress.IPv6Any))
            {
                socket.DualMode = true;
            }

            socket.Bind(address);
            socket.Listen(Backlog);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            throw new AddressInUseException(error.Message, error);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        return ValueTask.FromResult<IConnectionListener>(new Listener(this, socket));
    }

    public void Dispose()
    {
        EndAll();
        webConnections.Dispose();
    }

    private void EndAll()
    {
        if (loops.IsValueCreated && Interlocked.Exchange(ref hasEnded, 1) == 0)
        {
            Array.ForEach(loops.Value, loop => loop.Dispose());
        }
    }

    private void Adopt(Socket socket, Action<Socket> handOver)
    {
        try
        {
            var all = loops.Value;
            all[(int)((uint)Interlocked.Increment(ref nextLoop) % all.Length)].Adopt(socket, handOver);
        }
        catch (IOException)
        {
            // Without a poll of our own, the web server serves rooms too.
            handOver(socket);
        }
    }

    private sealed class Listener : IConnectionListener
    {
        private readonly DirectRoomTransport transport;
        private readonly Socket socket;
        private readonly Task accepting;
        private readonly Channel<ConnectionContext> handedOver = Channel.CreateUnbounded<ConnectionContext>();

        public Listener(DirectRoomTransport transport, Socket socket)
        {
            (this.transport, this.socket) = (transport, socket);
            EndPoint = socket.LocalEndPoint!;
            accepting = AcceptAllAsync();
        }

        public EndPoint EndPoint { get; }

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            try
            {
                return await handedOver.Reader.ReadAsync(cancellationToken).ConfigureAwait(false);
            }
            catch (ChannelClosedException)
            {
                return null;
            }
        }

        public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            socket.Dispose();
            await accepting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            handedOver.Writer.TryComplete();
        }

        public ValueTask DisposeAsync() => UnbindAsync();

        /// <summary>Gives the web server a connection that this listener accepted.</summary>
        private void HandOver(Socket accepted)
        {
            if (!handedOver.Writer.TryWrite(transport.webConnections.Create(accepted)))
            {
                accepted.Dispose();
            }
        }

        private async Task AcceptAllAsync()
        {
            while (true)
            {
                Socket accepted;
                try
                {
                    accepted = await socket.AcceptAsync().ConfigureAwait(false);
                }
                catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
                {
                    continue;
                }
                catch (Exception error) when (error is SocketException or ObjectDisposedException)
                {
                    return;
                }

                transport.Adopt(accepted, HandOver);
            }
        }
    }
}
