namespace LinkDuel.Server.Rooms;

/// <summary>The server's way out to one client. No member blocks or calls back into the service.</summary>
public interface IClientChannel
{
    /// <summary>
    /// Queues a copy of the frame. False when the client has stopped reading and too much would be waiting.
    /// </summary>
    bool TrySend(ReadOnlySpan<byte> frame);

    /// <summary>Starts sending what is queued. The service calls it once it has let go of its lock.</summary>
    void Push()
    {
    }

    /// <summary>Ends the connection after what is queued.</summary>
    void Close();
}
