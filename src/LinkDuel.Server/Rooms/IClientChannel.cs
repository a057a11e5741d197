namespace LinkDuel.Server.Rooms;

/// <summary>The server's way out to one client. Neither member blocks or calls back into the service.</summary>
public interface IClientChannel
{
    /// <summary>
    /// Queues a copy of the frame. False when the client has stopped reading and too much is waiting.
    /// </summary>
    bool TrySend(ReadOnlySpan<byte> frame);

    /// <summary>Ends the connection after what is queued.</summary>
    void Close();
}
