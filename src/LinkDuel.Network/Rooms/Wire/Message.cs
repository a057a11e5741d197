namespace LinkDuel.Network.Rooms.Wire;

/// <summary>Anything a client and the room service say to each other.</summary>
public abstract record Message
{
    internal abstract void Write(WireWriter wire);
}

/// <summary>The other side broke the protocol, and its connection must end.</summary>
public sealed class ProtocolException(string reason) : Exception(reason);

/// <summary>The first value of every message. The numbers are part of the protocol.</summary>
internal enum MessageCode
{
    Hello = 1,
    Ping = 2,
    JoinLobby = 3,
    ListRooms = 4,
    EnterRoom = 5,
    LeaveRoom = 6,

    SetProperties = 20,
    SetMaster = 21,
    RemoteCall = 22,
    RaiseEvent = 23,
    StreamState = 24,
    Spawn = 25,
    Despawn = 26,

    Welcome = 40,
    Pong = 41,
    Goodbye = 42,
    LobbyJoined = 43,
    RoomList = 44,
    RoomEntered = 45,
    EntryRefused = 46,
    RoomLeft = 47,
    PlayerEntered = 48,
    PlayerLeft = 49,
    Relayed = 50,
    FlagEvent = 51,
}
