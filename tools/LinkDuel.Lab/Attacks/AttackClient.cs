using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Lab.Attacks;

/// <summary>
/// A room client that says what an attacker would, in the protocol's own bytes, from any loopback address. It reads
/// what comes back only when told to, so that it can also stand for a client that has stopped reading.
/// </summary>
internal sealed class AttackClient : IDisposable
{
    private const int SmallReceiveBuffer = 4096;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket socket = new();
    private readonly WireWriter writer = new();
    private readonly byte[] buffer = new byte[1024 * 1024];
    private readonly Queue<Message> heard = new();

    private AttackClient()
    {
        socket.Options.KeepAliveInterval = TimeSpan.Zero;
    }

    /// <summary>The largest frame read so far, in bytes.</summary>
    public int LargestFrame { get; private set; }

    public bool IsClosed => socket.State != WebSocketState.Open;

    /// <summary>Connects and signs in. One that will not read gets a small socket buffer, as a slow phone has.</summary>
    public static async Task<AttackClient> SignInAsync(
        Uri server, string playerId, string token, IPAddress from, bool willRead = true)
    {
        var client = new AttackClient();
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancellation) =>
            {
                var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                if (!willRead)
                {
                    tcp.ReceiveBufferSize = SmallReceiveBuffer;
                }

                tcp.Bind(new IPEndPoint(from, 0));
                await tcp.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(tcp, ownsSocket: true);
            },
        };
        using var patience = new CancellationTokenSource(Patience);
        await client.socket.ConnectAsync(
            WebSocketConnector.AddressOf(server), new HttpMessageInvoker(handler), patience.Token);
        await client.SendAsync(new Hello("attack", playerId, token));
        if (willRead)
        {
            await client.ExpectAsync<Welcome>();
        }

        return client;
    }

    /// <summary>Sends the messages in one frame, unless the server has closed the connection.</summary>
    public async Task TrySendAsync(params Message[] messages)
    {
        try
        {
            await SendAsync(messages);
        }
        catch (Exception error) when (error is WebSocketException or IOException or ObjectDisposedException)
        {
            // Dropped: that is what a flooder gets.
        }
    }

    /// <summary>Sends the messages in one frame.</summary>
    public async Task SendAsync(params Message[] messages)
    {
        writer.Clear();
        foreach (var message in messages)
        {
            writer.Message(message);
        }

        await socket.SendAsync(writer.Written, WebSocketMessageType.Binary, endOfMessage: true, default);
    }

    /// <summary>Reads until a message of the type comes, and returns it.</summary>
    /// <exception cref="IOException">The connection closed, or nothing came in time.</exception>
    public async Task<T> ExpectAsync<T>(TimeSpan? patience = null)
        where T : Message
    {
        using var timeout = new CancellationTokenSource(patience ?? Patience);
        while (true)
        {
            while (heard.TryDequeue(out var message))
            {
                if (message is T wanted)
                {
                    return wanted;
                }

                if (message is Goodbye goodbye)
                {
                    throw new IOException($"The server said goodbye: {goodbye.Cause}.");
                }
            }

            await ReadFrameAsync(timeout.Token);
        }
    }

    /// <summary>Reads frames for the given time, and says how many messages came and whether the server closed.</summary>
    public async Task<(int Messages, bool IsDropped)> DrainAsync(TimeSpan time)
    {
        using var timeout = new CancellationTokenSource(time);
        var count = 0;
        try
        {
            while (true)
            {
                await ReadFrameAsync(timeout.Token);
                count += heard.Count;
                heard.Clear();
            }
        }
        catch (OperationCanceledException)
        {
            return (count, false);
        }
        catch (IOException)
        {
            return (count, true);
        }
    }

    public void Dispose() => socket.Dispose();

    private async Task ReadFrameAsync(CancellationToken cancellation)
    {
        var length = 0;
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer.AsMemory(length), cancellation);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    throw new IOException("The server closed the connection.");
                }

                length += part.Count;
                if (part.EndOfMessage)
                {
                    break;
                }

                if (length == buffer.Length)
                {
                    throw new IOException("A frame of over 1 MiB.");
                }
            }
        }
        catch (WebSocketException error)
        {
            throw new IOException(error.Message, error);
        }

        LargestFrame = Math.Max(LargestFrame, length);
        for (var reader = new WireReader(buffer.AsMemory(0, length)); !reader.AtEnd;)
        {
            heard.Enqueue(reader.Message());
        }
    }
}
