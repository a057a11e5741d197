using System.Buffers;
using System.Net.WebSockets;

namespace LinkDuel.Network.Rooms.Transport;

/// <summary>
/// Moves whole frames over a WebSocket, at either end. Sending only queues, so a slow peer never holds the sender up.
/// Frames that pile up while one is going out leave together, as one frame, so that a busy peer costs one write for
/// many messages: a frame holds one or more whole messages, and so does a run of them.
/// </summary>
public sealed class FramePump(int maxIncomingBytes)
{
    /// <summary>What the peer may leave unread. A frame counts against it before it is queued.</summary>
    public const int MaxBacklogBytes = 1024 * 1024;

    /// <summary>Frames are joined up to this size; a larger one goes out alone.</summary>
    private const int JoinedFrameBytes = 16 * 1024;

    private const int InitialBufferBytes = 512;
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    private readonly Lock gate = new();
    private readonly Queue<ArraySegment<byte>> outgoing = new();
    private readonly TaskCompletionSource closing = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource sent = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private WebSocket? socket;
    private ArraySegment<byte> last;
    private int backlog;
    private bool isSending;
    private bool isClosed;

    /// <summary>Queues a copy of the frame and has it sent off the caller's thread. False when the peer has let too
    /// much pile up.</summary>
    public bool TrySend(ReadOnlySpan<byte> frame)
    {
        if (!TryQueue(frame))
        {
            return false;
        }

        if (Claim())
        {
            ThreadPool.UnsafeQueueUserWorkItem(pump => _ = pump.SendQueuedAsync(), this, preferLocal: false);
        }

        return true;
    }

    /// <summary>Queues a copy of the frame for the next <see cref="Push"/>. False when the peer has let too much
    /// pile up, counting this frame.</summary>
    public bool TryQueue(ReadOnlySpan<byte> frame)
    {
        lock (gate)
        {
            if (isClosed)
            {
                return true;
            }

            if (backlog + frame.Length > MaxBacklogBytes)
            {
                return false;
            }

            backlog += frame.Length;
            if (last.Array is { } joined && last.Count + frame.Length <= JoinedFrameBytes)
            {
                frame.CopyTo(joined.AsSpan(last.Count));
                last = new ArraySegment<byte>(joined, 0, last.Count + frame.Length);
                return true;
            }

            Seal();
            var copy = ArrayPool<byte>.Shared.Rent(Math.Max(frame.Length, JoinedFrameBytes));
            frame.CopyTo(copy);
            last = new ArraySegment<byte>(copy, 0, frame.Length);
            return true;
        }
    }

    /// <summary>Sends what is queued on the caller's thread, unless a send is already under way.</summary>
    public void Push()
    {
        if (Claim())
        {
            _ = SendQueuedAsync();
        }
    }

    /// <summary>Ends the connection once what is queued has gone out, or after a short grace.</summary>
    public void Close()
    {
        lock (gate)
        {
            isClosed = true;
        }

        closing.TrySetResult();
        Push();
    }

    /// <summary>Runs until the connection ends. A frame's bytes are good only while it is being handled.</summary>
    public async Task RunAsync(WebSocket socket, Action<ReadOnlyMemory<byte>> onFrame, Action onEnded)
    {
        lock (gate)
        {
            this.socket = socket;
        }

        Push();
        var loops = Task.WhenAll(sent.Task, ReceiveAllAsync(socket, onFrame, onEnded));
        await closing.Task.ConfigureAwait(false);
        await loops.WaitAsync(CloseGrace).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!loops.IsCompleted)
        {
            socket.Abort();
        }

        await loops.ConfigureAwait(false);
    }

    private static bool IsConnectionFailure(Exception error) =>
        error is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;

    /// <summary>Makes the frame being joined the last of the queue.</summary>
    private void Seal()
    {
        if (last.Array is not null)
        {
            outgoing.Enqueue(last);
            last = default;
        }
    }

    /// <summary>Whether the caller is the one to send now.</summary>
    private bool Claim()
    {
        lock (gate)
        {
            if (isSending || socket is null || sent.Task.IsCompleted
                || (outgoing.Count == 0 && last.Array is null && !isClosed))
            {
                return false;
            }

            isSending = true;
            return true;
        }
    }

    private async Task SendQueuedAsync()
    {
        try
        {
            while (true)
            {
                ArraySegment<byte> frame;
                lock (gate)
                {
                    Seal();
                    if (!outgoing.TryDequeue(out frame))
                    {
                        // Once closed, the claim is kept, so that the close is sent once.
                        if (isClosed)
                        {
                            break;
                        }

                        isSending = false;
                        return;
                    }
                }

                await socket!.SendAsync(frame.AsMemory(), WebSocketMessageType.Binary, endOfMessage: true, default)
                    .ConfigureAwait(false);
                lock (gate)
                {
                    backlog -= frame.Count;
                }

                ArrayPool<byte>.Shared.Return(frame.Array!);
            }

            await socket!.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default).ConfigureAwait(false);
            sent.TrySetResult();
        }
        catch (Exception error) when (IsConnectionFailure(error))
        {
            sent.TrySetResult();
            Close();
        }
    }

    private async Task ReceiveAllAsync(WebSocket socket, Action<ReadOnlyMemory<byte>> onFrame, Action onEnded)
    {
        var buffer = new byte[InitialBufferBytes];
        var length = 0;
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer.AsMemory(length), default).ConfigureAwait(false);
                length += part.Count;
                if (part.MessageType != WebSocketMessageType.Binary || length > maxIncomingBytes)
                {
                    return;
                }

                if (part.EndOfMessage)
                {
                    onFrame(buffer.AsMemory(0, length));
                    length = 0;
                }
                else if (length == buffer.Length)
                {
                    Array.Resize(ref buffer, length * 2);
                }
            }
        }
        catch (Exception error) when (IsConnectionFailure(error))
        {
            // A broken connection ends just as a closed one does.
        }
        finally
        {
            onEnded();
            Close();
        }
    }
}
