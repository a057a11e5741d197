using System.Net;
using System.Net.Sockets;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Transport;

namespace LinkDuel.Server.Rooms.Direct;

/// <summary>
/// One connection of a <see cref="PollLoop"/>: first the request that opens it, then a room socket's frames, read and
/// written by the loop's thread straight from and to the system; a <see cref="ClientFrameReader"/> takes the frames
/// out of what is read. What the service sends is queued and goes out once it lets go of its lock, many frames in one
/// write where they pile up.
/// </summary>
internal sealed class RoomConnection : IClientChannel, IClientFrames
{
    /// <summary>How long a connection that has said too little to be judged stays ours.</summary>
    public const double DecisionTime = 10;

    /// <summary>How long a closed socket waits for the client's own close.</summary>
    public const double CloseGrace = 2;


    /// <summary>Our close of a socket, with the status "normal closure".</summary>
    private static readonly byte[] CloseFrame = [0x88, 0x02, 0x03, 0xE8];

    private readonly Lock gate = new();
    private readonly PollLoop loop;
    private readonly Socket socket;
    private readonly Action<Socket> handOver;
    private readonly int fd;
    private readonly ClientFrameReader reader;
    private ClientSession? client;

    /// <summary>When what is being read was read.</summary>
    private double readAt;

    // What waits to be written. Guarded by the gate.
    private readonly OutputQueue output = new();
    private bool isWaitingToWrite;
    private bool endOnceWritten;

    /// <summary>Whether a loop has it among those to write to once it has served its wake.</summary>
    private int isListedToWrite;

    private State state;

    public RoomConnection(PollLoop loop, Socket socket, Action<Socket> handOver, double now)
    {
        this.loop = loop;
        this.socket = socket;
        this.handOver = handOver;
        reader = new ClientFrameReader(this);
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

        reader.Release();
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
        readAt = now;
        while (state is State.Open or State.Closing)
        {
            var kept = reader.Restore(scratch);
            var room = scratch.Length - kept;
            var count = Linux.Receive(fd, scratch.AsSpan(kept, room));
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

            reader.Take(scratch, kept + count);

            // A read that did not fill the space found all there was; the poll tells when more arrives.
            if (count < room)
            {
                return;
            }
        }
    }

    void IClientFrames.OnMessage(ReadOnlyMemory<byte> message)
    {
        if (state == State.Open && client is not null)
        {
            loop.Service.Receive(client, message, readAt);
        }
    }

    /// <summary>The client closes: it has gone, and our close answers its own.</summary>
    void IClientFrames.OnClose()
    {
        EndOnceClosed();
        if (client is not null)
        {
            loop.Service.Disconnect(client, DisconnectCause.ConnectionLost, readAt);
        }

        Close();
    }

    /// <summary>The client is told that it broke the protocol, and then closed.</summary>
    void IClientFrames.OnRefused(string reason)
    {
        EndOnceClosed();
        if (client is not null)
        {
            loop.Service.Refuse(client, reason, readAt);
        }

        Close();
    }

    void IClientFrames.OnPing(ReadOnlySpan<byte> payload)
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

    /// <summary>Once our close has gone out, the connection ends as soon as the client closes its end.</summary>
    private void EndOnceClosed()
    {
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
