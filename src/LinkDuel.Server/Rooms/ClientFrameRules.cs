using System.Buffers.Binary;

namespace LinkDuel.Server.Rooms;

/// <summary>
/// What a client may send, judged frame by frame from each header alone: masked, binary, in parts only in order, and
/// no message longer than the limit, whatever length a frame claims.
/// </summary>
/// <param name="maxMessageBytes">The longest message, over all of its fragments.</param>
internal struct ClientFrameRules(int maxMessageBytes)
{
    public const int MaxHeaderBytes = 14;
    public const int MaxControlBytes = 125;

    private long messageLength;
    private bool isInMessage;

    /// <summary>How long the header that starts with this second byte is.</summary>
    public static int HeaderLengthOf(byte second) =>
        2 + ((second & 0x7F) switch { 126 => 2, 127 => 8, _ => 0 }) + ((second & 0x80) != 0 ? 4 : 0);

    /// <summary>The payload's length, as a whole header gives it; negative where it claims more than fits.</summary>
    public static long PayloadLengthOf(ReadOnlySpan<byte> header) => (header[1] & 0x7F) switch
    {
        126 => BinaryPrimitives.ReadUInt16BigEndian(header[2..]),
        127 => (long)BinaryPrimitives.ReadUInt64BigEndian(header[2..]),
        var shortLength => shortLength,
    };

    /// <summary>Takes in a whole header, or says what is wrong with it.</summary>
    public string? Judge(ReadOnlySpan<byte> header)
    {
        var (first, second) = (header[0], header[1]);
        var (isFinal, opcode) = ((first & 0x80) != 0, first & 0x0F);
        var length = PayloadLengthOf(header);
        var before = opcode == 0 ? messageLength : 0;

        string? refusal = (opcode, isInMessage) switch
        {
            _ when (second & 0x80) == 0 => "unmasked frame",
            _ when (first & 0x70) != 0 => "reserved bits of a frame set",
            _ when length < 0 => "frame too large",
            (1, _) => "text frame",
            (8 or 9 or 10, _) when !isFinal || length > MaxControlBytes => "control frame too large or in parts",
            (8 or 9 or 10, _) => null,
            (0, false) => "continuation without a frame",
            (2, true) => "frame inside another",
            (0 or 2, _) when length > maxMessageBytes - before => "frame too large",
            (0 or 2, _) => null,
            _ => "unknown kind of frame",
        };

        if (refusal is null && opcode is 0 or 2)
        {
            messageLength = before + length;
            isInMessage = !isFinal;
        }

        return refusal;
    }
}
