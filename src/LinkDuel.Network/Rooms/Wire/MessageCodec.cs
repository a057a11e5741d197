/*
 * Turns the wire form of one message back into its record. Read takes the leading code and builds
 * the messages that client and server exchange directly; codes it has no arm for go on to
 * ReadRoomMessage, which also decodes the body inside a Relayed. The only state is the reader's
 * position, so fields must be taken in exactly the order that each record's Write puts them.
 */
namespace LinkDuel.Network.Rooms.Wire;

/// <summary>Reads one message by its code. Each record writes its own fields, in the order read here.</summary>
internal static class MessageCodec
{
    /// <summary>
    /// C# evaluates arguments left to right, so their order here is the wire order; swapping two
    /// reads misreads the message without a compile error.
    /// </summary>
    public static Message Read(WireReader wire) => wire.Choice<MessageCode>() switch
    {
        MessageCode.Hello => new Hello(wire.Text(), wire.Text(), wire.Text()),
        MessageCode.Ping => new Ping(wire.Int()),
        MessageCode.JoinLobby => new JoinLobby(wire.Text()),
        MessageCode.ListRooms => new ListRooms(wire.Text()),
        MessageCode.EnterRoom => new EnterRoom(wire.Choice<EntryMode>(), wire.Text(), wire.Table(), wire.Table()),
        MessageCode.LeaveRoom => new LeaveRoom(wire.Bool()),
        MessageCode.Welcome => new Welcome(wire.Text(), wire.Int(), wire.Table()),
        MessageCode.Pong => new Pong(wire.Int(), wire.Int()),
        MessageCode.Goodbye => new Goodbye(wire.Choice<DisconnectCause>()),
        MessageCode.LobbyJoined => new LobbyJoined(),
        MessageCode.RoomList => new RoomList(wire.Records(ReadListing)),
        MessageCode.RoomEntered => new RoomEntered(
            wire.Choice<EntryMode>(), wire.Text(), wire.Int(), wire.Int(), wire.Table(), wire.Records(SeatInfo.Read)),
        MessageCode.EntryRefused => new EntryRefused(wire.Choice<EntryMode>(), wire.Choice<JoinError>()),
        MessageCode.RoomLeft => new RoomLeft(),
        MessageCode.PlayerEntered => new PlayerEntered(SeatInfo.Read(wire)),
        MessageCode.PlayerLeft => new PlayerLeft(wire.Int(), wire.Bool(), wire.Int()),
        MessageCode.Relayed => new Relayed(wire.Int(), ReadRoomMessage(wire.Choice<MessageCode>(), wire)),
        MessageCode.FlagEvent => new FlagEvent(wire.Byte(), wire.Int(), wire.Table()),
        var code => ReadRoomMessage(code, wire),
    };

    /// <summary>
    /// The caller has already consumed the code. Values 50, 7, 26, 1001 become Relayed(7,
    /// Despawn(1001)), while a Relayed within a Relayed has no arm and throws. Initializer members
    /// also run in written order, matching RaiseEvent.Write.
    /// </summary>
    private static RoomMessage ReadRoomMessage(MessageCode code, WireReader wire) => code switch
    {
        MessageCode.SetProperties => new SetProperties(wire.Int(), wire.Table()),
        MessageCode.SetMaster => new SetMaster(wire.Int()),
        MessageCode.RemoteCall => new RemoteCall(wire.Int(), wire.Text(), wire.Bool(), wire.Values()),
        MessageCode.RaiseEvent => new RaiseEvent(wire.Byte(), wire.Values(), new RaiseEventOptions
        {
            Receivers = wire.Choice<EventReceivers>(),
            TargetActors = wire.Ints(),
            Caching = wire.Choice<EventCaching>(),
        }),
        MessageCode.StreamState => new StreamState(wire.Int(), wire.Values()),
        MessageCode.Spawn => new Spawn(wire.Int(), wire.Text(), wire.Values()),
        MessageCode.Despawn => new Despawn(wire.Int()),
        _ => throw new ProtocolException($"{code} cannot be relayed"),
    };

    /// <summary>
    /// Mirrors RoomList.WriteRoom, whose output WriteEncoded also sends, so change both together; a
    /// listing carries no message code.
    /// </summary>
    private static RoomListing ReadListing(WireReader wire) => new(wire.Text(), wire.Int(), wire.Table());
}
