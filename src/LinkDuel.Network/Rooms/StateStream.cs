using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms;

/// <summary>Collects the fields of a view's streamed state, on its owner.</summary>
public sealed class StateWriter
{
    internal List<NetValue> Values { get; } = [];

    public StateWriter Write(NetValue value)
    {
        Values.Add(value);
        return this;
    }
}

/// <summary>
/// Hands out the fields of a streamed state in the order written. A field that is missing or of another type ends
/// the read with a warning.
/// </summary>
public sealed class StateReader(IReadOnlyList<NetValue> values)
{
    private IReadOnlyList<NetValue> values = values;
    private int next;

    public int ReadInt() => Read<int>();

    public float ReadFloat() => Read<float>();

    public bool ReadBool() => Read<bool>();

    public string ReadText() => Read<string>();

    public int[] ReadInts() => Read<int[]>();

    /// <summary>Starts over on another state, so that a stream needs only the one reader.</summary>
    internal StateReader Restart(IReadOnlyList<NetValue> state)
    {
        (values, next) = (state, 0);
        return this;
    }

    private T Read<T>() => next < values.Count && values[next++].TryGet(out T value)
        ? value
        : throw new ProtocolException("a streamed field is missing or of the wrong type");
}
