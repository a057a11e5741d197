using System.Runtime.CompilerServices;

namespace LinkDuel.Server.Rooms;

/// <summary>
/// Sits under a client's WebSocket and reads the header of every frame before the socket does, so that a frame no
/// client may send is refused before any of it is taken in: one without a mask, a text frame, an unknown or reserved
/// kind, or a message longer than the limit, whatever length it claims. A header goes up only once it is whole and
/// good. In place of a refused one the socket gets a close from the client, so that it can still send its last words;
/// after that it reads nothing more.
/// </summary>
/// <param name="maxMessageBytes">The longest message, over all of its fragments.</param>
internal sealed class ClientFrameGuard(Stream transport, int maxMessageBytes) : DuplexStream
{
    /// <summary>A masked close, with the status "protocol error", as the client would have sent it.</summary>
    private static readonly byte[] CloseFrame = [0x88, 0x82, 0, 0, 0, 0, 0x03, 0xEA];

    private readonly byte[] header = new byte[ClientFrameRules.MaxHeaderBytes];
    private ClientFrameRules rules = new(maxMessageBytes);
    private int headerLength;
    private long payloadLeft;
    private bool hasRefused;
    private int closeSent;

    /// <summary>Told why, once, when a frame is refused.</summary>
    public Action<string>? Refused { get; set; }

    // Every message that arrives comes through here, and a pooled builder leaves no garbage behind for it.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (buffer.IsEmpty)
        {
            // A read of nothing only waits for something to arrive.
            return hasRefused ? 0 : await transport.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        }

        while (!hasRefused)
        {
            // The start of a header that is not whole yet was kept back, and goes up again in front of the rest.
            var held = headerLength;
            if (buffer.Length <= held)
            {
                Refuse("frame header read in pieces");
                break;
            }

            header.AsSpan(0, held).CopyTo(buffer.Span);
            var count = await transport.ReadAsync(buffer[held..], cancellationToken).ConfigureAwait(false);
            if (count == 0)
            {
                return 0;
            }

            var passed = Follow(buffer.Span.Slice(held, count), held);
            if (passed > 0)
            {
                return passed;
            }
        }

        var closing = CloseFrame.AsSpan(closeSent, Math.Min(buffer.Length, CloseFrame.Length - closeSent));
        closing.CopyTo(buffer.Span);
        closeSent += closing.Length;
        return closing.Length;
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        transport.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        transport.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) => transport.Write(buffer, offset, count);

    public override Task FlushAsync(CancellationToken cancellationToken) => transport.FlushAsync(cancellationToken);

    public override void Flush() => transport.Flush();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            transport.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>
    /// Follows the frames through the bytes just read, which come after <paramref name="held"/> bytes of a header.
    /// </summary>
    /// <returns>How many bytes, from the first held one, may go up: none of a header that is not whole or not good.</returns>
    private int Follow(ReadOnlySpan<byte> fresh, int held)
    {
        var (passed, headerStart) = (0, 0);
        for (var index = 0; index < fresh.Length;)
        {
            if (payloadLeft > 0)
            {
                var skipped = (int)Math.Min(payloadLeft, fresh.Length - index);
                (index, payloadLeft) = (index + skipped, payloadLeft - skipped);
                passed = held + index;
                continue;
            }

            headerStart = headerLength == 0 ? held + index : headerStart;
            header[headerLength++] = fresh[index++];
            if (headerLength < 2 || headerLength < ClientFrameRules.HeaderLengthOf(header[1]))
            {
                continue;
            }

            headerLength = 0;
            if (rules.Judge(header) is { } reason)
            {
                Refuse(reason);
                return headerStart;
            }

            payloadLeft = ClientFrameRules.PayloadLengthOf(header);
            passed = held + index;
        }

        return headerLength > 0 ? headerStart : passed;
    }

    private void Refuse(string reason)
    {
        hasRefused = true;
        Refused?.Invoke(reason);
    }
}
