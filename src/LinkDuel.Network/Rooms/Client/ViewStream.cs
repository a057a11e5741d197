using System.Runtime.InteropServices;

namespace LinkDuel.Network.Rooms.Client;

/// <summary>A view's two stream callbacks, and what was last sent through them.</summary>
internal sealed class ViewStream(Action<StateWriter> write, Action<StateReader> read)
{
    private readonly StateWriter writer = new();
    private readonly StateReader reader = new([]);
    private NetValue[]? lastSent;

    /// <summary>Nothing has yet looked for a state that arrived before the stream was bound.</summary>
    public bool IsNew { get; set; } = true;

    public void SendAfresh() => lastSent = null;

    public void Read(NetValue[] values) => read(reader.Restart(values));

    /// <summary>The state to send, or null when it is as last sent.</summary>
    public NetValue[]? TakeChange()
    {
        writer.Values.Clear();
        write(writer);
        var isUnchanged = lastSent is not null && CollectionsMarshal.AsSpan(writer.Values).SequenceEqual(lastSent);
        return isUnchanged ? null : lastSent = [.. writer.Values];
    }
}
