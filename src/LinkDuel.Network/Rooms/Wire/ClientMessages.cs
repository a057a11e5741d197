namespace LinkDuel.Network.Rooms.Wire;

/// <summary>A client's first message. Only clients of one application version ever meet.</summary>
public sealed record Hello(string AppVersion, string Username, string Token) : Message
{
    // The token must never reach a log.
    public override string ToString() => $"Hello {AppVersion} {Username}";

    internal override void Write(WireWriter wire) =>
        wire.Code(MessageCode.Hello).Value(AppVersion).Value(Username).Value(Token);
}

/// <summary>Keeps the connection alive and measures the round trip.</summary>
public sealed record Ping(int ClientTime) : Message
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.Ping).Value(ClientTime);
}

/// <summary>Asks for a lobby's room list, now and whenever it changes, until a room is entered.</summary>
public sealed record JoinLobby(string Lobby) : Message
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.JoinLobby).Value(Lobby);
}

/// <summary>Asks for a lobby's room list once.</summary>
public sealed record ListRooms(string Lobby) : Message
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.ListRooms).Value(Lobby);
}

/// <summary>The ways into a room.</summary>
public enum EntryMode
{
    Create,
    Join,
    JoinRandom,
    Rejoin,
}

/// <summary>Asks for a seat. The room's properties count only when it is created.</summary>
public sealed record EnterRoom(
    EntryMode Mode, string Name, PropertyTable RoomProperties, PropertyTable PlayerProperties) : Message
{
    internal override void Write(WireWriter wire) =>
        wire.Code(MessageCode.EnterRoom).Value((int)Mode).Value(Name).Table(RoomProperties).Table(PlayerProperties);
}

/// <summary>Leaves the room, for good or as an inactive player.</summary>
public sealed record LeaveRoom(bool KeepSeat) : Message
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.LeaveRoom).Value(KeepSeat);
}
