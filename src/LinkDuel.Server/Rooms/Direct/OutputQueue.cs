using System.Buffers;

namespace LinkDuel.Server.Rooms.Direct;

/// <summary>
/// The bytes that wait to be written to one connection, in pooled pieces of at most 16 KiB: a client that stops
/// reading makes it long, and pieces that size are neither copied as it grows nor kept by the pool once it has gone.
/// Not safe to share between threads.
/// </summary>
internal sealed class OutputQueue
{
    private const int SmallestPiece = 1024;
    private const int LargestPiece = 16 * 1024;

    private readonly Queue<byte[]> pieces = new();
    private byte[]? last;
    private int lastLength;
    private int firstStart;

    public int Length { get; private set; }

    /// <summary>The unwritten bytes of the first piece.</summary>
    public ReadOnlySpan<byte> Next => pieces.TryPeek(out var first)
        ? first.AsSpan(firstStart, (first == last ? lastLength : first.Length) - firstStart)
        : default;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            if (last is null || lastLength == last.Length)
            {
                last = ArrayPool<byte>.Shared.Rent(Math.Clamp(Length + bytes.Length, SmallestPiece, LargestPiece));
                lastLength = 0;
                pieces.Enqueue(last);
            }

            var count = Math.Min(bytes.Length, last.Length - lastLength);
            bytes[..count].CopyTo(last.AsSpan(lastLength));
            (lastLength, Length) = (lastLength + count, Length + count);
            bytes = bytes[count..];
        }
    }

    /// <summary>Takes off what has been written, which is at most <see cref="Next"/>.</summary>
    public void Advance(int count)
    {
        (firstStart, Length) = (firstStart + count, Length - count);
        if (Next.IsEmpty && pieces.TryDequeue(out var first))
        {
            ArrayPool<byte>.Shared.Return(first);
            firstStart = 0;
            if (first == last)
            {
                (last, lastLength) = (null, 0);
            }
        }
    }

    public void Clear()
    {
        while (pieces.TryDequeue(out var piece))
        {
            ArrayPool<byte>.Shared.Return(piece);
        }

        (last, lastLength, firstStart, Length) = (null, 0, 0, 0);
    }
}
