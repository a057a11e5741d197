using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Harness.Network;

/// <summary>
/// A room client that writes its own WebSocket frames on a bare socket, so that it can send what no honest client
/// would: any opcode, any claimed length, with or without a mask, from any loopback address. It reads the server's
/// frames as they come and decodes their messages.
/// </summary>
public sealed class HostileClient : IDisposable
{
    public const byte Continuation = 0;
    public const byte Text = 1;
    public const byte Binary = 2;
    public const byte Close = 8;
    public const byte Ping = 9;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Socket socket;
    private readonly WireWriter writer = new();
    private readonly Queue<Message> heard = new();
    private readonly byte[] header = new byte[14];

    private NetworkStream? connected;

    private HostileClient(Socket socket) => this.socket = socket;

    /// <summary>Whether the server has closed the connection, with a close frame or without.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Opens the WebSocket of the server's room service.</summary>
    /// <param name="from">A loopback address to connect from, such as 127.0.0.2, which the server counts apart.</param>
    /// <param name="receiveBufferBytes">A small one stands for a slow reader, whose unread bytes pile up sooner.</param>
    /// <param name="request">The head of the request that opens it, given the key; an honest client's by default.</param>
    /// <param name="pieceBytes">The head goes out in pieces of this size, a moment apart.</param>
    public static async Task<HostileClient> ConnectAsync(
        Uri server,
        IPAddress? from = null,
        int? receiveBufferBytes = null,
        Func<string, string>? request = null,
        int pieceBytes = int.MaxValue)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (receiveBufferBytes is { } bytes)
        {
            socket.ReceiveBufferSize = bytes;
        }

        var client = new HostileClient(socket);
        try
        {
            socket.Bind(new IPEndPoint(from ?? IPAddress.Loopback, 0));
            using var patience = new CancellationTokenSource(Patience);
            await socket.ConnectAsync(server.Host, server.Port, patience.Token);
            client.connected = new NetworkStream(socket, ownsSocket: true);
            await client.UpgradeAsync(request ?? (key => HonestRequest(server, key)), pieceBytes, patience.Token);
            return client;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    /// <summary>Connects as the player and waits for the welcome.</summary>
    public static async Task<HostileClient> SignInAsync(
        Uri server,
        string playerId,
        string token,
        IPAddress? from = null,
        string version = "1.0",
        int? receiveBufferBytes = null)
    {
        var client = await ConnectAsync(server, from, receiveBufferBytes);
        client.Send(new Hello(version, playerId, token));
        await client.ExpectAsync<Welcome>();
        return client;
    }

    /// <summary>Sends the messages in one binary frame, as an honest client does.</summary>
    public void Send(params Message[] messages)
    {
        writer.Clear();
        foreach (var message in messages)
        {
            writer.Message(message);
        }

        SendFrame(writer.Written.Span);
    }

    /// <summary>Writes one frame exactly as told.</summary>
    /// <param name="claimedLength">The payload length that the header gives; by default the payload's own.</param>
    public void SendFrame(
        ReadOnlySpan<byte> payload,
        byte opcode = Binary,
        bool isFinal = true,
        bool isMasked = true,
        ulong? claimedLength = null) => SendBytes(Frame(payload, opcode, isFinal, isMasked, claimedLength));

    /// <summary>Writes bytes as they stand, whatever they are.</summary>
    public void SendBytes(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Stream.Write(bytes);
        }
        catch (IOException)
        {
            // The server may have closed already; what it said before that is still there to read.
        }
    }

    /// <inheritdoc cref="SendFrame"/>
    public static byte[] Frame(
        ReadOnlySpan<byte> payload,
        byte opcode = Binary,
        bool isFinal = true,
        bool isMasked = true,
        ulong? claimedLength = null)
    {
        var length = claimedLength ?? (ulong)payload.Length;
        var frame = new List<byte> { (byte)((isFinal ? 0x80 : 0) | opcode) };
        var mask = isMasked ? (byte)0x80 : (byte)0;
        if (length < 126)
        {
            frame.Add((byte)(mask | (byte)length));
        }
        else if (length <= ushort.MaxValue)
        {
            frame.AddRange([(byte)(mask | 126), (byte)(length >> 8), (byte)length]);
        }
        else
        {
            frame.Add((byte)(mask | 127));
            frame.AddRange(Enumerable.Range(0, 8).Select(index => (byte)(length >> (8 * (7 - index)))));
        }

        byte[] key = isMasked ? RandomNumberGenerator.GetBytes(4) : [];
        frame.AddRange(key);
        for (var index = 0; index < payload.Length; index++)
        {
            frame.Add(isMasked ? (byte)(payload[index] ^ key[index % 4]) : payload[index]);
        }

        return [.. frame];
    }

    /// <summary>The next message from the server, or null once it has closed the connection.</summary>
    /// <exception cref="HarnessException">Nothing came for the whole of the patience.</exception>
    public async Task<Message?> NextAsync(TimeSpan? patience = null)
    {
        using var timeout = new CancellationTokenSource(patience ?? Patience);
        try
        {
            while (heard.Count == 0 && !IsClosed)
            {
                await ReadFrameAsync(timeout.Token);
            }
        }
        catch (OperationCanceledException)
        {
            throw new HarnessException($"The server said nothing for {(patience ?? Patience).TotalSeconds} s.");
        }

        return heard.TryDequeue(out var message) ? message : null;
    }

    /// <summary>Reads on until a message of the type arrives, and returns it.</summary>
    /// <exception cref="HarnessException">The connection closed first.</exception>
    public async Task<T> ExpectAsync<T>()
        where T : Message
    {
        var skipped = new List<Message>();
        while (await NextAsync() is { } message)
        {
            if (message is T wanted)
            {
                return wanted;
            }

            skipped.Add(message);
        }

        throw new HarnessException($"Closed before a {typeof(T).Name}, after: {string.Join(", ", skipped)}");
    }

    /// <summary>Everything that the server says until it closes the connection.</summary>
    public async Task<List<Message>> UntilClosedAsync()
    {
        var all = new List<Message>();
        while (await NextAsync() is { } message)
        {
            all.Add(message);
        }

        return all;
    }

    public void Dispose() => socket.Dispose();

    /// <summary>The request with which an honest client opens the socket.</summary>
    public static string HonestRequest(Uri server, string key) =>
        $"GET {WebSocketConnector.Path} HTTP/1.1\r\nHost: {server.Authority}\r\nUpgrade: websocket\r\n"
        + $"Connection: Upgrade\r\nSec-WebSocket-Key: {key}\r\nSec-WebSocket-Version: 13\r\n\r\n";

    private NetworkStream Stream => connected ?? throw new InvalidOperationException("Not connected.");

    private static string AcceptOf(string key) => Convert.ToBase64String(
        SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));

    private async Task UpgradeAsync(Func<string, string> request, int pieceBytes, CancellationToken cancel)
    {
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
        var head = Encoding.ASCII.GetBytes(request(key));
        for (var start = 0; start < head.Length; start += pieceBytes)
        {
            if (start > 0)
            {
                await Task.Delay(1, cancel);
            }

            await Stream.WriteAsync(head.AsMemory(start, Math.Min(pieceBytes, head.Length - start)), cancel);
        }

        var answer = new List<byte>();
        while (!answer.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            await ReadExactlyAsync(header.AsMemory(0, 1), cancel);
            answer.Add(header[0]);
        }

        var text = Encoding.ASCII.GetString([.. answer]);
        if (!text.StartsWith("HTTP/1.1 101", StringComparison.Ordinal) || !text.Contains(AcceptOf(key)))
        {
            throw new HarnessException($"The server refused the upgrade: {text}");
        }
    }

    private async Task ReadFrameAsync(CancellationToken cancel)
    {
        if (!await ReadExactlyAsync(header.AsMemory(0, 2), cancel))
        {
            return;
        }

        var (opcode, length) = (header[0] & 0x0F, (ulong)(header[1] & 0x7F));
        if (length >= 126)
        {
            var size = length == 126 ? 2 : 8;
            await ReadExactlyAsync(header.AsMemory(2, size), cancel);
            length = size == 2 ? BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(2)) :
                BinaryPrimitives.ReadUInt64BigEndian(header.AsSpan(2));
        }

        var payload = new byte[checked((int)length)];
        await ReadExactlyAsync(payload, cancel);
        if (opcode == Close)
        {
            IsClosed = true;
        }
        else if (opcode == Binary)
        {
            for (var reader = new WireReader(payload); !reader.AtEnd;)
            {
                heard.Enqueue(reader.Message());
            }
        }
    }

    /// <returns>False, and the client closed, when the connection ended first.</returns>
    private async Task<bool> ReadExactlyAsync(Memory<byte> into, CancellationToken cancel)
    {
        try
        {
            await Stream.ReadExactlyAsync(into, cancel);
            return true;
        }
        catch (Exception error) when (error is EndOfStreamException or IOException)
        {
            IsClosed = true;
            return false;
        }
    }
}
