using System.Buffers;
using System.Net;
using System.Net.Sockets;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Transport;

namespace LinkDuel.Server.Rooms.Direct;

/// <summary>
/// One connection of a <see cref="PollLoop"/>: first the request that opens it, then a room socket's frames, read and
/// written by the loop's thread straight from and to the system. Every frame is judged by its header before any of
/// it is taken in. What the service sends is queued and goes out once it lets go of its lock, many frames in one
/// write where they pile up.
/// </summary>
internal sealed class RoomConnection : IClientChannel
{
    /// <summary>How long a connection that has said too little to be judged stays ours.</summary>
    public const double DecisionTime = 10;

    /// <summary>How long a closed socket waits for the client's own close.</summary>
    public const double CloseGrace = 2;

    private const int PooledBytes = 64 * 1024;

    /// <summary>Our close of a socket, with the status "normal closure".</summary>
    private static readonly byte[] CloseFrame = [0x88, 0x02, 0x03, 0xE8];

    private readonly Lock gate = new();
    private readonly PollLoop loop;
    private readonly Socket socket;
    private readonly Action<Socket> handOver;
    private readonly int fd;
    private ClientFrameRules rules = new(RoomLimits.MaxFrameBytes);
    private ClientSession? client;

    // Bytes of a frame that has not all arrived; and the parts so far of a message in parts.
    private byte[]? held;
    private int heldLength;
    private byte[]? message;
    private int messageLength;

    // What waits to be written. Guarded by the gate.
    private readonly OutputQueue output = new();
    private bool isWaitingToWrite;
    private bool endOnceWritten;
    private bool isReadingDone;

    /// <summary>Whether a loop has it among those to write to once it has served its wake.</summary>
    private int isListedToWrite;

    private State state;

    public RoomConnection(PollLoop loop, Socket socket, Action<Socket> handOver, double now)
    {
        this.loop = loop;
        this.socket = socket;
        this.handOver = handOver;
        fd = (int)socket.SafeHandle.DangerousGetHandle();
        Since = now;
    }

    private enum State
    {
        /// <summary>Waiting for enough of the request to tell whose it is.</summary>
        Deciding,
        Open,

        /// <summary>Our close is queued or sent; waiting for the client's.</summary>
        Closing,

        /// <summary>Ended; nothing more is read or written.</summary>
        Ended,
    }

    /// <summary>When it was accepted, or when it began to close.</summary>
    public double Since { get; private set; }

    /// <summary>What the poll knows this connection by.</summary>
    public ulong Token { get; set; }

    public int Descriptor => fd;

    public bool IsDeciding => state == State.Deciding;

    public bool IsClosing => state == State.Closing;


    /// <summary>Handles what the poll reported.</summary>
    public void OnEvents(uint events, double now)
    {
        if ((events & Linux.ReadyToWrite) != 0)
        {
            lock (gate)
            {
                Write();
            }
        }

        if ((events & (Linux.ReadyToRead | Linux.HungUp | Linux.Failed | Linux.PeerClosedItsEnd)) != 0)
        {
            if (state == State.Deciding)
            {
                Decide(now);
            }
            else
            {
                Read(now);
            }
        }
    }

    public bool TrySend(ReadOnlySpan<byte> frame)
    {
        lock (gate)
        {
            if (state is State.Closing or State.Ended)
            {
                return true;
            }

            if (output.Length + frame.Length > FramePump.MaxBacklogBytes)
            {
                return false;
            }

            Span<byte> header = stackalloc byte[10];
            header[0] = 0x82;
            switch (frame.Length)
            {
                case < 126:
                    header[1] = (byte)frame.Length;
                    header = header[..2];
                    break;
                case <= ushort.MaxValue:
                    (header[1], header[2], header[3]) = (126, (byte)(frame.Length >> 8), (byte)frame.Length);
                    header = header[..4];
                    break;
                default:
                    header[1] = 127;
                    System.Buffers.Binary.BinaryPrimitives.WriteUInt64BigEndian(header[2..], (ulong)frame.Length);
                    break;
            }

            output.Append(header);
            output.Append(frame);
            return true;
        }
    }

    public void Push()
    {
        if (PollLoop.Current is { } here)
        {
            // A loop writes once it has handled all that it woke for, so that what piles up leaves together.
            if (Interlocked.Exchange(ref isListedToWrite, 1) == 0)
            {
                here.WriteLater(this);
            }

            return;
        }

        lock (gate)
        {
            Write();
        }
    }

    /// <summary>Writes what is queued now; a loop calls it once it has handled what it woke for.</summary>
    public void WriteQueued()
    {
        Volatile.Write(ref isListedToWrite, 0);
        lock (gate)
        {
            Write();
        }
    }

    public void Close()
    {
        lock (gate)
        {
            if (state is State.Closing or State.Ended)
            {
                return;
            }

            state = State.Closing;
            Since = loop.Now;
            output.Append(CloseFrame);
        }

        Push();
    }

    /// <summary>Ends the connection at once; the client is told nothing more.</summary>
    public void End(RoomService service, double now)
    {
        ClientSession? ended;
        lock (gate)
        {
            if (state == State.Ended)
            {
                return;
            }

            (state, ended) = (State.Ended, client);
            output.Clear();
        }

        Release(ref held);
        Release(ref message);
        loop.Forget(this);
        try
        {
            if (ended is not null)
            {
                service.Disconnect(ended, DisconnectCause.ConnectionLost, now);
            }
        }
        finally
        {
            socket.Dispose();
        }
    }

    /// <summary>A buffer of at least the size. Only small ones are pooled, as a pool keeps what it gets back.</summary>
    private static byte[] Rent(int bytes) => bytes <= PooledBytes
        ? ArrayPool<byte>.Shared.Rent(bytes)
        : GC.AllocateUninitializedArray<byte>(bytes);

    private static void Release(ref byte[]? buffer)
    {
        if (buffer is { Length: <= PooledBytes })
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        buffer = null;
    }

    private static void Unmask(Span<byte> payload, ReadOnlySpan<byte> mask)
    {
        for (var index = 0; index < payload.Length; index++)
        {
            payload[index] ^= mask[index & 3];
        }
    }

    private void Decide(double now)
    {
        var head = loop.Scratch.AsSpan(0, UpgradeRequest.MaxHeadBytes);
        var count = Linux.Receive(fd, head, peek: true);
        if (count == -Linux.Again || count == -Linux.Interrupted)
        {
            return;
        }

        if (count <= 0)
        {
            End(loop.Service, now);
            return;
        }

        switch (UpgradeRequest.Judge(head[..count], out var headLength, out var key))
        {
            case UpgradeRequest.Verdict.Incomplete:
                // Nothing was taken, so the poll tells again when more arrives.
                return;
            case UpgradeRequest.Verdict.NotOurs:
                HandOver();
                return;
        }

        // The head goes; whatever came right after it is read as the socket's first frames.
        _ = Linux.Receive(fd, head[..headLength]);
        lock (gate)
        {
            state = State.Open;
            output.Append(UpgradeRequest.Answer(key));
        }

        var address = (socket.RemoteEndPoint as IPEndPoint)?.Address;
        client = loop.Service.Accept(this, now, address);
        Push();
        Read(now);
    }

    /// <summary>Gives the connection, untouched, to the web server.</summary>
    public void HandOver()
    {
        lock (gate)
        {
            state = State.Ended;
        }

        loop.Forget(this);
        handOver(socket);
    }

    private void Read(double now)
    {
        var scratch = loop.Scratch;
        while (state is State.Open or State.Closing)
        {
            if (heldLength > 0)
            {
                held.AsSpan(0, heldLength).CopyTo(scratch);
            }

            var room = scratch.Length - heldLength;
            var count = Linux.Receive(fd, scratch.AsSpan(heldLength, room));
            if (count == -Linux.Again)
            {
                return;
            }

            if (count == -Linux.Interrupted)
            {
                continue;
            }

            if (count <= 0)
            {
                End(loop.Service, now);
                return;
            }

            var length = heldLength + count;
            var taken = Take(scratch.AsSpan(0, length), scratch, now);
            Hold(scratch.AsSpan(taken, length - taken));

            // A read that did not fill the space found all there was; the poll tells when more arrives.
            if (count < room)
            {
                return;
            }
        }
    }

    private void Hold(ReadOnlySpan<byte> rest)
    {
        if (state == State.Ended)
        {
            return;
        }

        heldLength = rest.Length;
        if (rest.IsEmpty)
        {
            Release(ref held);
            return;
        }

        if (held is null || held.Length < rest.Length)
        {
            Release(ref held);
            held = Rent(rest.Length);
        }

        rest.CopyTo(held);
    }

    /// <summary>Handles every whole frame at the start of the bytes.</summary>
    /// <returns>How many bytes were taken.</returns>
    private int Take(Span<byte> bytes, byte[] array, double now)
    {
        if (isReadingDone)
        {
            return bytes.Length;
        }

        var taken = 0;
        while (!isReadingDone)
        {
            var rest = bytes[taken..];
            if (rest.Length < 2 || rest.Length < ClientFrameRules.HeaderLengthOf(rest[1]))
            {
                break;
            }

            var headerLength = ClientFrameRules.HeaderLengthOf(rest[1]);
            var header = rest[..headerLength];
            if (rules.Judge(header) is { } refusal)
            {
                Refuse(refusal, now);
                return bytes.Length;
            }

            var payloadLength = (int)ClientFrameRules.PayloadLengthOf(header);
            if (rest.Length < headerLength + payloadLength)
            {
                break;
            }

            var payload = rest.Slice(headerLength, payloadLength);
            Unmask(payload, header[(headerLength - 4)..]);
            taken += headerLength + payloadLength;
            var isFinal = (header[0] & 0x80) != 0;
            switch (header[0] & 0x0F)
            {
                case 2 when isFinal:
                    Deliver(array.AsMemory(taken - payloadLength, payloadLength), now);
                    break;
                case 0 or 2:
                    Gather(payload);
                    if (isFinal)
                    {
                        Deliver(message.AsMemory(0, messageLength), now);
                        (messageLength, _) = (0, 0);
                        Release(ref message);
                    }

                    break;
                case 8:
                    // The client closes: it has gone, and our close answers its own.
                    StopReading();
                    if (client is not null)
                    {
                        loop.Service.Disconnect(client, DisconnectCause.ConnectionLost, now);
                    }

                    Close();
                    return bytes.Length;
                case 9:
                    Pong(payload);
                    break;
            }
        }

        return taken;
    }

    private void Deliver(ReadOnlyMemory<byte> frame, double now)
    {
        if (state == State.Open && client is not null)
        {
            loop.Service.Receive(client, frame, now);
        }
    }

    private void Gather(ReadOnlySpan<byte> part)
    {
        if (message is null || message.Length < messageLength + part.Length)
        {
            var larger = Rent(Math.Max(messageLength + part.Length, 2 * messageLength));
            message.AsSpan(0, messageLength).CopyTo(larger);
            Release(ref message);
            message = larger;
        }

        part.CopyTo(message.AsSpan(messageLength));
        messageLength += part.Length;
    }

    private void Pong(ReadOnlySpan<byte> payload)
    {
        lock (gate)
        {
            if (state != State.Open)
            {
                return;
            }

            output.Append([0x8A, (byte)payload.Length]);
            output.Append(payload);
        }

        Push();
    }

    /// <summary>The client sent what no client may: it is told so, and nothing more of it is read.</summary>
    private void Refuse(string reason, double now)
    {
        StopReading();
        if (client is not null)
        {
            loop.Service.Refuse(client, reason, now);
        }

        Close();
    }

    /// <summary>What the client sends from now on is read only to be dropped, and once our close has gone out, the
    /// connection ends as soon as the client closes its end.</summary>
    private void StopReading()
    {
        isReadingDone = true;
        lock (gate)
        {
            endOnceWritten = true;
        }
    }

    /// <summary>Writes all that the system takes now, and has the poll say when it takes more. Under the gate.
    /// </summary>
    private void Write()
    {
        while (state != State.Ended && output.Length > 0)
        {
            var count = Linux.Send(fd, output.Next);
            if (count == -Linux.Interrupted)
            {
                continue;
            }

            if (count == -Linux.Again)
            {
                if (!isWaitingToWrite)
                {
                    isWaitingToWrite = true;
                    loop.WatchWrites(this, true);
                }

                return;
            }

            if (count < 0)
            {
                // The loop hears of a broken connection on its next wait, and ends it there.
                Linux.ShutDown(fd);
                output.Clear();
                return;
            }

            output.Advance(count);
        }

        if (state == State.Ended)
        {
            return;
        }

        if (isWaitingToWrite)
        {
            isWaitingToWrite = false;
            loop.WatchWrites(this, false);
        }

        if (endOnceWritten && state == State.Closing)
        {
            Linux.ShutDownWrites(fd);
        }
    }
}
