/*
 * Turns MessagePack bytes back into messages. Message hands this reader to MessageCodec, which
 * pulls the fields out one after another through the internal methods. They share the field rest,
 * the part of the frame not yet read: each opens a MessagePackReader on it and, once its value is
 * complete, cuts off the bytes consumed. Calls must therefore come in the order in which
 * WireWriter wrote the values.
 */
using System.Runtime.CompilerServices;
using MessagePack;

namespace LinkDuel.Network.Rooms.Wire;

/// <summary>Reads the messages of a frame, trusting nothing in it.</summary>
public sealed class WireReader(ReadOnlyMemory<byte> frame)
{
    private ReadOnlyMemory<byte> rest = frame;

    public bool AtEnd => rest.IsEmpty;

    /// <summary>Starts on another frame, so that a connection needs only the one reader.</summary>
    public WireReader Restart(ReadOnlyMemory<byte> frame)
    {
        rest = frame;
        return this;
    }

    /// <exception cref="ProtocolException">The bytes are not a message.</exception>
    public Message Message()
    {
        // The filter covers a token of the wrong type, a frame that ends too soon and a number out
        // of range. A ProtocolException from Expect or Choice passes through as it is.
        try
        {
            return MessageCodec.Read(this);
        }
        catch (Exception error)
            when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            throw new ProtocolException("malformed message");
        }
    }

    internal int Int() => Expect(NetValueKind.Int).AsInt();

    /// <summary>
    /// The checked cast throws OverflowException for 256 or -1 instead of wrapping round, and
    /// Message turns that into a ProtocolException.
    /// </summary>
    internal byte Byte() => checked((byte)Int());

    internal bool Bool() => Expect(NetValueKind.Bool).AsBool();

    internal string Text() => Expect(NetValueKind.Text).AsText();

    internal int[] Ints() => Expect(NetValueKind.Ints).AsInts();

    internal T Choice<T>()
        where T : struct, Enum
    {
        var number = Int();
        // BitCast needs both types to be of one size, so T must be an enum stored in four bytes;
        // otherwise it throws NotSupportedException.
        var choice = Unsafe.BitCast<int, T>(number);
        return Enum.IsDefined(choice) ? choice : throw new ProtocolException($"{number} is not a known choice");
    }

    internal NetValue[] Values()
    {
        var reader = new MessagePackReader(rest);
        var values = new NetValue[reader.ReadArrayHeader()];
        for (var index = 0; index < values.Length; index++)
        {
            values[index] = ReadValue(ref reader);
        }

        // Consumed counts from the start of rest. If a value fails to read, this line is not
        // reached and rest stays where it was.
        rest = rest[(int)reader.Consumed..];
        return values;
    }

    internal PropertyTable Table()
    {
        var reader = new MessagePackReader(rest);
        var table = new PropertyTable();
        for (var left = reader.ReadMapHeader(); left > 0; left--)
        {
            // A key is either text or a number from 0 to 255, matching the two forms that
            // WireWriter.Table writes.
            PropertyKey key = reader.NextMessagePackType == MessagePackType.String
                ? reader.ReadString()!
                : reader.ReadByte();
            table[key] = ReadValue(ref reader);
        }

        rest = rest[(int)reader.Consumed..];
        return table;
    }

    internal List<T> Records<T>(Func<WireReader, T> read)
    {
        var records = new List<T>();
        // The list grows as records are read, not by the announced count. A count of zero or less
        // gives an empty list.
        for (var left = Int(); left > 0; left--)
        {
            records.Add(read(this));
        }

        return records;
    }

    private NetValue Expect(NetValueKind kind)
    {
        var reader = new MessagePackReader(rest);
        var value = ReadValue(ref reader);
        // The value is consumed before its kind is checked, so a mismatch leaves rest behind the
        // unexpected value.
        rest = rest[(int)reader.Consumed..];
        return value.Kind == kind ? value : throw new ProtocolException($"expected {kind}, found {value.Kind}");
    }

    private static NetValue ReadValue(ref MessagePackReader reader)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Integer:
                return reader.ReadInt32();
            case MessagePackType.Float:
                return reader.ReadSingle();
            case MessagePackType.Boolean:
                return reader.ReadBoolean();
            case MessagePackType.String:
                return reader.ReadString();
            case MessagePackType.Array:
                // Arrays inside a value hold only integers; any other element makes ReadInt32
                // throw.
                var numbers = new int[reader.ReadArrayHeader()];
                for (var index = 0; index < numbers.Length; index++)
                {
                    numbers[index] = reader.ReadInt32();
                }

                return numbers;
            default:
                // ReadNil throws on anything but nil, so maps, binary data and extensions are
                // refused here.
                reader.ReadNil();
                return default;
        }
    }
}
