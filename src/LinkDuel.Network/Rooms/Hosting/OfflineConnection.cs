/*
 * Answers the client's frames in the same process. Send decodes each message and handles it at
 * once, and the replies wait as encoded frames until TryReceive takes them. The object is also the
 * only peer of its room, so what the room sends joins the same queue, in order. At most one room
 * exists at a time, from a Create until LeaveRoom or Dispose.
 */
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms.Hosting;

/// <summary>Offline mode: a connection whose other end is one <see cref="Room"/> in this process.</summary>
internal sealed class OfflineConnection : IRoomConnection, IRoomPeer
{
    private const string Offline = "offline";

    private readonly Queue<byte[]> replies = new();
    private readonly WireWriter writer = new();
    private Room? room;

    public bool IsClosed => false;

    public string UserId => Offline;

    /// <summary>
    /// A frame may hold several messages. A ProtocolException, from decoding or from the room,
    /// abandons the rest of the frame and queues a Goodbye after the replies already made.
    /// </summary>
    public void Send(ReadOnlySpan<byte> frame)
    {
        try
        {
            for (var reader = new WireReader(frame.ToArray()); !reader.AtEnd;)
            {
                Handle(reader.Message());
            }
        }
        catch (ProtocolException)
        {
            Reply(new Goodbye(DisconnectCause.ProtocolViolation));
        }
    }

    public bool TryReceive(out ReadOnlyMemory<byte> frame)
    {
        var any = replies.TryDequeue(out var bytes);
        // With nothing queued, bytes is null and converts to an empty frame.
        frame = bytes;
        return any;
    }

    public void Dispose() => room = null;

    void IRoomPeer.Send(Message message) => Reply(message);

    private void Handle(Message message)
    {
        switch (message)
        {
            case Hello:
                Reply(new Welcome(Offline, ServerTime: 0, []));
                break;
            case JoinLobby:
                Reply(new LobbyJoined());
                Reply(new RoomList([]));
                break;
            case ListRooms:
                Reply(new RoomList([]));
                break;
            case EnterRoom { Mode: EntryMode.Create } create:
                room = new Room(create.Name, create.RoomProperties);
                // The result needs no check: a new room has no member list and no seats, so a
                // Create is not refused.
                room.Enter(this, create.Mode, create.PlayerProperties);
                break;
            // No other room exists to be found, so every mode but Create is refused.
            case EnterRoom { Mode: var mode }:
                var error = mode == EntryMode.JoinRandom ? JoinError.NoRandomMatch : JoinError.RoomNotFound;
                Reply(new EntryRefused(mode, error));
                break;
            case LeaveRoom:
                // The room is dropped whole, so a request to keep the seat has no effect here.
                room = null;
                Reply(new RoomLeft());
                break;
            case RoomMessage forRoom:
                room?.Handle(this, forRoom);
                break;
        }
    }

    private void Reply(Message message)
    {
        writer.Clear();
        // Copied out because the writer is reused, and the next reply would overwrite a frame
        // still waiting.
        replies.Enqueue(writer.Message(message).Written.ToArray());
    }
}
