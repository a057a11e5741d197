namespace LinkDuel.Network.Rooms.Transport;

/// <summary>A connector whose every attempt fails, for a game that only plays in offline mode.</summary>
public sealed class NoServer : IRoomConnector, IRoomConnection
{
    public bool IsClosed => true;

    public IRoomConnection Connect() => this;

    public void Send(ReadOnlySpan<byte> frame)
    {
    }

    public bool TryReceive(out ReadOnlyMemory<byte> frame)
    {
        frame = default;
        return false;
    }

    public void Dispose()
    {
    }
}
