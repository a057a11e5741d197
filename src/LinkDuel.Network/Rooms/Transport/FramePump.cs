using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace LinkDuel.Network.Rooms.Transport;

/// <summary>
/// Moves whole frames over a WebSocket, at either end. Sending only queues, so a slow peer never holds the sender up.
/// </summary>
public sealed class FramePump(int maxIncomingBytes)
{
    private const int MaxBacklogBytes = 1024 * 1024;
    private const int InitialBufferBytes = 512;
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    private readonly Channel<ArraySegment<byte>> outgoing =
        Channel.CreateUnbounded<ArraySegment<byte>>(new() { SingleReader = true });
    private readonly TaskCompletionSource closing = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int backlog;

    /// <summary>Queues a copy of the frame. False when the peer has let too much pile up.</summary>
    public bool TrySend(ReadOnlySpan<byte> frame)
    {
        if (Volatile.Read(ref backlog) > MaxBacklogBytes)
        {
            return false;
        }

        Interlocked.Add(ref backlog, frame.Length);
        var copy = ArrayPool<byte>.Shared.Rent(frame.Length);
        frame.CopyTo(copy);
        outgoing.Writer.TryWrite(new ArraySegment<byte>(copy, 0, frame.Length));
        return true;
    }

    /// <summary>Ends the connection once what is queued has gone out, or after a short grace.</summary>
    public void Close()
    {
        outgoing.Writer.TryComplete();
        closing.TrySetResult();
    }

    /// <summary>Runs until the connection ends. A frame's bytes are good only while it is being handled.</summary>
    public async Task RunAsync(WebSocket socket, Action<ReadOnlyMemory<byte>> onFrame, Action onEnded)
    {
        var loops = Task.WhenAll(SendAllAsync(socket), ReceiveAllAsync(socket, onFrame, onEnded));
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

    private async Task SendAllAsync(WebSocket socket)
    {
        try
        {
            while (await outgoing.Reader.WaitToReadAsync().ConfigureAwait(false))
            {
                while (outgoing.Reader.TryRead(out var frame))
                {
                    await socket.SendAsync(frame.AsMemory(), WebSocketMessageType.Binary, endOfMessage: true, default)
                        .ConfigureAwait(false);
                    Interlocked.Add(ref backlog, -frame.Count);
                    ArrayPool<byte>.Shared.Return(frame.Array!);
                }
            }

            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default).ConfigureAwait(false);
        }
        catch (Exception error) when (IsConnectionFailure(error))
        {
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
