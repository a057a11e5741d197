namespace LinkDuel.Network.Rooms.Wire;

/// <summary>
/// The client is authenticated. The parameters may carry its flags, as a <see cref="FlagEvent"/> does.
/// </summary>
public sealed record Welcome(string Region, int ServerTime, PropertyTable Parameters) : Message
{
    internal override void Write(WireWriter wire) =>
        wire.Code(MessageCode.Welcome).Value(Region).Value(ServerTime).Table(Parameters);
}

/// <summary>The answer to a <see cref="Ping"/>.</summary>
public sealed record Pong(int ClientTime, int ServerTime) : Message
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.Pong).Value(ClientTime).Value(ServerTime);
}

/// <summary>The server's last message to a client it drops.</summary>
public sealed record Goodbye(DisconnectCause Cause) : Message
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.Goodbye).Value((int)Cause);
}

/// <summary>The answer to <see cref="JoinLobby"/>; the room list follows.</summary>
public sealed record LobbyJoined : Message
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.LobbyJoined);
}

/// <summary>A lobby's rooms, the full and the closed included.</summary>
public sealed record RoomList(IReadOnlyList<RoomListing> Rooms) : Message
{
    /// <summary>
    /// Writes a list of rooms that are encoded already, each by <see cref="WriteRoom"/>, so that a server can encode
    /// a room once for all the lists that show it.
    /// </summary>
    public static void WriteEncoded(WireWriter wire, IReadOnlyList<ReadOnlyMemory<byte>> rooms)
    {
        wire.Code(MessageCode.RoomList).Value(rooms.Count);
        foreach (var room in rooms)
        {
            wire.Encoded(room.Span);
        }
    }

    /// <summary>Writes one room of a list.</summary>
    public static WireWriter WriteRoom(WireWriter wire, RoomListing room) =>
        wire.Value(room.Name).Value(room.PlayerCount).Table(room.Properties);

    internal override void Write(WireWriter wire) =>
        wire.Code(MessageCode.RoomList).Records(Rooms, static (wire, room) => WriteRoom(wire, room));
}

/// <summary>One player of a room, as the others see it.</summary>
public sealed record SeatInfo(int Actor, bool IsInactive, PropertyTable Properties)
{
    internal static SeatInfo Read(WireReader wire) => new(wire.Int(), wire.Bool(), wire.Table());

    internal static void Write(WireWriter wire, SeatInfo seat) =>
        wire.Value(seat.Actor).Value(seat.IsInactive).Table(seat.Properties);
}

/// <summary>The room as it stands. Its objects and cached events follow as relayed messages.</summary>
public sealed record RoomEntered(
    EntryMode Mode, string Name, int Actor, int Master, PropertyTable Properties, IReadOnlyList<SeatInfo> Seats)
    : Message
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.RoomEntered)
        .Value((int)Mode).Value(Name).Value(Actor).Value(Master).Table(Properties).Records(Seats, SeatInfo.Write);
}

/// <summary>The other answer to <see cref="EnterRoom"/>.</summary>
public sealed record EntryRefused(EntryMode Mode, JoinError Error) : Message
{
    internal override void Write(WireWriter wire) =>
        wire.Code(MessageCode.EntryRefused).Value((int)Mode).Value((int)Error);
}

/// <summary>The answer to <see cref="LeaveRoom"/>.</summary>
public sealed record RoomLeft : Message
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.RoomLeft);
}

/// <summary>Another player joined or came back.</summary>
public sealed record PlayerEntered(SeatInfo Seat) : Message
{
    internal override void Write(WireWriter wire) => SeatInfo.Write(wire.Code(MessageCode.PlayerEntered), Seat);
}

/// <summary>Another player went, or its kept seat expired; with the master from now on.</summary>
public sealed record PlayerLeft(int Actor, bool SeatKept, int Master) : Message
{
    internal override void Write(WireWriter wire) =>
        wire.Code(MessageCode.PlayerLeft).Value(Actor).Value(SeatKept).Value(Master);
}

/// <summary>A player's message, stamped by the server with its true sender.</summary>
public sealed record Relayed(int Sender, RoomMessage Body) : Message
{
    public override string ToString() => $"from {Sender}: {Body}";

    internal override void Write(WireWriter wire) => wire.Code(MessageCode.Relayed).Value(Sender).Message(Body);
}

/// <summary>A server's way to set a player's ready or finished-turn flag. Clients never send it.</summary>
public sealed record FlagEvent(byte Code, int Actor, PropertyTable Parameters) : Message
{
    public const byte SetReady = 222;
    public const byte FinishedMyTurn = 221;
    public const byte ReadyParameter = 190;
    public const byte FinishedTurnParameter = 189;
    public const byte MasterParameter = 203;

    internal override void Write(WireWriter wire) =>
        wire.Code(MessageCode.FlagEvent).Value(Code).Value(Actor).Table(Parameters);
}
