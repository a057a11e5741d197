using System.Buffers;
using System.IO.Pipelines;
using System.Runtime.CompilerServices;

namespace LinkDuel.Server.Rooms;

/// <summary>
/// The connection's own pipes as a stream, for a socket once its handshake is done. The server's upgraded request
/// stream reads and writes the same pipes through several more layers, which a relayed message paid for twice.
/// </summary>
internal sealed class ConnectionPipeStream(IDuplexPipe pipe) : DuplexStream
{
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        while (true)
        {
            if (!pipe.Input.TryRead(out var result))
            {
                result = await pipe.Input.ReadAsync(cancellationToken).ConfigureAwait(false);
            }

            var available = result.Buffer;
            if (result.IsCanceled)
            {
                pipe.Input.AdvanceTo(available.Start);
                throw new OperationCanceledException(cancellationToken);
            }

            if (!available.IsEmpty)
            {
                var count = (int)Math.Min(available.Length, buffer.Length);
                var taken = available.Slice(0, count);
                taken.CopyTo(buffer.Span);

                // What was looked at but not taken stays unexamined, so that the next read returns it at once.
                pipe.Input.AdvanceTo(taken.End);
                return count;
            }

            pipe.Input.AdvanceTo(available.End);
            if (result.IsCompleted || buffer.IsEmpty)
            {
                return 0;
            }
        }
    }

    public override async ValueTask WriteAsync(
        ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var result = await pipe.Output.WriteAsync(buffer, cancellationToken).ConfigureAwait(false);
        if (result.IsCanceled)
        {
            throw new OperationCanceledException(cancellationToken);
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count) =>
        WriteAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override Task FlushAsync(CancellationToken cancellationToken) =>
        pipe.Output.FlushAsync(cancellationToken).AsTask();

    public override void Flush() => FlushAsync(default).GetAwaiter().GetResult();

    /// <summary>Wakes a read or a write that waits, as closing the socket would; the server closes the connection
    /// itself once its handler returns.</summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            pipe.Input.CancelPendingRead();
            pipe.Output.CancelPendingFlush();
        }

        base.Dispose(disposing);
    }
}
