/*
 * Appends MessagePack values to one growing buffer and returns itself, so that calls can be
 * chained. Composite values write a header or count and then go through Value for their parts,
 * each with a short-lived MessagePackWriter on the same buffer. Such a writer must be flushed
 * before the next one starts, or the bytes would not land in order. Clear starts the next frame.
 */
using System.Buffers;
using MessagePack;

namespace LinkDuel.Network.Rooms.Wire;

/// <summary>Builds a frame: any number of messages, each a run of MessagePack values. Reusable.</summary>
public sealed class WireWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    /// <summary>
    /// This is a view of the buffer, not a copy: use it up before Clear and further writes put
    /// other bytes in its place.
    /// </summary>
    public ReadOnlyMemory<byte> Written => buffer.WrittenMemory;

    public int Length => buffer.WrittenCount;

    public void Clear() => buffer.ResetWrittenCount();

    public WireWriter Message(Message message)
    {
        message.Write(this);
        return this;
    }

    /// <summary>Adds messages that another writer has encoded, so that one message for many is encoded once.</summary>
    public WireWriter Encoded(ReadOnlySpan<byte> messages)
    {
        buffer.Write(messages);
        return this;
    }

    internal WireWriter Code(MessageCode code) => Value((int)code);

    internal WireWriter Value(NetValue value)
    {
        var writer = new MessagePackWriter(buffer);
        switch (value.Kind)
        {
            case NetValueKind.Int:
                writer.Write(value.AsInt());
                break;
            case NetValueKind.Float:
                writer.Write(value.AsFloat());
                break;
            case NetValueKind.Bool:
                writer.Write(value.AsBool());
                break;
            case NetValueKind.Text:
                writer.Write(value.AsText());
                break;
            case NetValueKind.Ints:
                // Returning without a flush is fine, since this writer has written nothing; List
                // opens its own.
                return List(value.AsInts(), static (wire, number) => wire.Value(number));
            default:
                writer.WriteNil();
                break;
        }

        writer.Flush();
        return this;
    }

    internal WireWriter Values(NetValue[] values) => List(values, static (wire, value) => wire.Value(value));

    internal WireWriter Table(PropertyTable table)
    {
        var writer = new MessagePackWriter(buffer);
        writer.WriteMapHeader(table.Count);
        // The header must reach the buffer before Value opens another writer on it.
        writer.Flush();
        foreach (var (key, value) in table)
        {
            // Both forms of key become a NetValue: one without text goes out as its numeric code,
            // which WireReader.Table reads as a byte.
            Value(key.Text is null ? (int)key.Code : key.Text).Value(value);
        }

        return this;
    }

    /// <summary>Writes a count and then that many records, each a run of values.</summary>
    internal WireWriter Records<T>(IReadOnlyList<T> records, Action<WireWriter, T> write)
    {
        // The count is a plain integer, not an array header, because one record may take several
        // values. WireReader.Records reads it with Int.
        Value(records.Count);
        foreach (var record in records)
        {
            write(this, record);
        }

        return this;
    }

    private WireWriter List<T>(T[] items, Action<WireWriter, T> write)
    {
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(items.Length);
        writer.Flush();
        foreach (var item in items)
        {
            write(this, item);
        }

        return this;
    }
}
