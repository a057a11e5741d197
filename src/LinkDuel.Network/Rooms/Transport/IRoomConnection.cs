namespace LinkDuel.Network.Rooms.Transport;

/// <summary>Opens connections to one room server.</summary>
public interface IRoomConnector
{
    /// <summary>Starts connecting and returns at once. An attempt that fails is a connection that closes.</summary>
    IRoomConnection Connect();
}

/// <summary>An ordered, reliable channel of frames, polled by one thread. No member blocks or throws.</summary>
public interface IRoomConnection : IDisposable
{
    /// <summary>True once nothing more will arrive; frames that came before can still be taken.</summary>
    bool IsClosed { get; }

    /// <summary>Queues a copy of the frame, also while the connection is still opening.</summary>
    void Send(ReadOnlySpan<byte> frame);

    bool TryReceive(out ReadOnlyMemory<byte> frame);
}
