namespace LinkDuel.Network.Rooms;

/// <summary>The key of a room or player property: a text for the game's own, a byte for the service's.</summary>
public readonly record struct PropertyKey(string? Text, byte Code)
{
    public static implicit operator PropertyKey(string text) => new(text, 0);

    public static implicit operator PropertyKey(byte code) => new(null, code);

    public override string ToString() => Text ?? $"#{Code}";
}

/// <summary>The byte keys of a room's properties.</summary>
public static class RoomKeys
{
    public const byte MaxPlayers = 255;
    public const byte IsVisible = 254;
    public const byte IsOpen = 253;
    public const byte LobbyKeys = 250;
    public const byte PlayerTtl = 246;
    public const byte EmptyRoomTtl = 245;
    public const byte IsMatchStarted = 244;
    public const byte IsMatchFinished = 242;
    public const byte Scene = 240;

    /// <summary>In a listing only: for how many milliseconds more the viewer's empty seat in the room is kept.</summary>
    public const byte SeatKeptFor = 239;
}

/// <summary>The byte keys of a player's properties.</summary>
public static class PlayerKeys
{
    public const byte NickName = 255;
    public const byte IsReady = 252;
    public const byte FinishedMyTurn = 251;
}
