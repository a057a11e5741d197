using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Server.Rooms;

/// <summary>What the room service knows about one connection.</summary>
public sealed class ClientSession : IRoomPeer
{
    private readonly Queue<ClientSession> unflushed;

    internal ClientSession(IClientChannel channel, Queue<ClientSession> unflushed, double now)
    {
        Channel = channel;
        this.unflushed = unflushed;
        LastHeardAt = now;
    }

    /// <summary>Empty until the client is authenticated.</summary>
    public string UserId { get; internal set; } = "";

    internal IClientChannel Channel { get; }

    /// <summary>The messages of the frame in hand. It is reused, as garbage sets how often the server pauses.</summary>
    internal List<Message> Inbox { get; } = [];

    /// <summary>Reads each frame in turn, reused for the same reason.</summary>
    internal WireReader Reader { get; } = new(default);

    internal WireWriter Outbox { get; } = new();

    /// <summary>The connection's own until it is authenticated; then its player's.</summary>
    internal Allowances Allowance { get; set; } = new();

    internal bool IsAuthenticated => UserId.Length > 0;

    internal bool IsDropped { get; set; }

    internal double LastHeardAt { get; set; }

    internal string AppVersion { get; set; } = "";

    /// <summary>What the per-address limits count this client as; null for one that no limit counts.</summary>
    internal string? Address { get; init; }

    /// <summary>The lobby whose room list this client follows.</summary>
    internal string? Lobby { get; set; }

    internal Room? Room { get; set; }

    void IRoomPeer.Send(Message message) => Send(message);

    /// <summary>Adds to the one frame that goes out when the service has finished what it is doing.</summary>
    internal void Send(Message message)
    {
        if (Outbox.Length == 0)
        {
            unflushed.Enqueue(this);
        }

        Outbox.Message(message);
    }

    /// <summary>As <see cref="Send"/>, with a <see cref="RoomList"/> of rooms that are encoded already.</summary>
    internal void SendRoomList(IReadOnlyList<ReadOnlyMemory<byte>> rooms)
    {
        if (Outbox.Length == 0)
        {
            unflushed.Enqueue(this);
        }

        RoomList.WriteEncoded(Outbox, rooms);
    }

    /// <summary>As <see cref="Send"/>, with messages that are encoded already.</summary>
    internal void SendEncoded(ReadOnlySpan<byte> messages)
    {
        if (Outbox.Length == 0)
        {
            unflushed.Enqueue(this);
        }

        Outbox.Encoded(messages);
    }
}
