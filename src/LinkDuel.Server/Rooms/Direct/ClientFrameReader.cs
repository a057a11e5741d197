using System.Buffers;
using LinkDuel.Network.Rooms.Hosting;

namespace LinkDuel.Server.Rooms.Direct;

/// <summary>What a <see cref="ClientFrameReader"/> finds in what a client sends.</summary>
internal interface IClientFrames
{
    /// <summary>A whole binary message. Its bytes are good only during the call.</summary>
    void OnMessage(ReadOnlyMemory<byte> message);

    void OnPing(ReadOnlySpan<byte> payload);

    /// <summary>The client closes; nothing more of it is read.</summary>
    void OnClose();

    /// <summary>The client sent what no client may; nothing more of it is read.</summary>
    void OnRefused(string reason);
}

/// <summary>
/// Takes a client's WebSocket frames out of what is read from its connection: each is judged by its header before
/// any of it is taken in, its payload unmasked where it lies, and a message in parts gathered. The start of a frame
/// that has not all arrived is kept until the next read.
/// </summary>
internal sealed class ClientFrameReader(IClientFrames frames)
{
    private const int PooledBytes = 64 * 1024;

    private ClientFrameRules rules = new(RoomLimits.MaxFrameBytes);
    private byte[]? held;
    private int heldLength;
    private byte[]? message;
    private int messageLength;

    /// <summary>Whether the client has closed or been refused, after which what it sends is dropped unread.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Puts what was kept from the last read at the start of the space to read into.</summary>
    /// <returns>How many bytes it put there.</returns>
    public int Restore(Span<byte> into)
    {
        held.AsSpan(0, heldLength).CopyTo(into);
        return heldLength;
    }

    /// <summary>Handles every whole frame among the first bytes of the space, and keeps the rest.</summary>
    public void Take(byte[] space, int length)
    {
        var taken = IsDone ? length : TakeFrames(space, length);
        Hold(IsDone ? [] : space.AsSpan(taken, length - taken));
    }

    public void Stop() => IsDone = true;

    /// <summary>Gives back what it holds.</summary>
    public void Release()
    {
        heldLength = messageLength = 0;
        Release(ref held);
        Release(ref message);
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

    /// <returns>How many bytes were taken.</returns>
    private int TakeFrames(byte[] space, int length)
    {
        var taken = 0;
        while (!IsDone)
        {
            var rest = space.AsSpan(taken, length - taken);
            if (rest.Length < 2 || rest.Length < ClientFrameRules.HeaderLengthOf(rest[1]))
            {
                break;
            }

            var header = rest[..ClientFrameRules.HeaderLengthOf(rest[1])];
            if (rules.Judge(header) is { } refusal)
            {
                Stop();
                frames.OnRefused(refusal);
                break;
            }

            var payloadLength = (int)ClientFrameRules.PayloadLengthOf(header);
            if (rest.Length < header.Length + payloadLength)
            {
                break;
            }

            var payload = rest.Slice(header.Length, payloadLength);
            Unmask(payload, header[^4..]);
            var isFinal = (header[0] & 0x80) != 0;
            var opcode = header[0] & 0x0F;
            taken += header.Length + payloadLength;
            switch (opcode)
            {
                case 2 when isFinal:
                    frames.OnMessage(space.AsMemory(taken - payloadLength, payloadLength));
                    break;
                case 0 or 2:
                    Gather(payload, isFinal);
                    break;
                case 8:
                    Stop();
                    frames.OnClose();
                    break;
                case 9:
                    frames.OnPing(payload);
                    break;
            }
        }

        return taken;
    }

    private void Gather(ReadOnlySpan<byte> part, bool isFinal)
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
        if (isFinal)
        {
            frames.OnMessage(message.AsMemory(0, messageLength));
            messageLength = 0;
            Release(ref message);
        }
    }

    private void Hold(ReadOnlySpan<byte> rest)
    {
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
}
