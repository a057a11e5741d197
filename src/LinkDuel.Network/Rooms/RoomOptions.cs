namespace LinkDuel.Network.Rooms;

/// <summary>How a room is created.</summary>
public sealed record RoomOptions
{
    /// <summary>
    /// Seats in the room, those kept for inactive players included; 0 is as many as the server allows.
    /// </summary>
    public int MaxPlayers { get; init; }

    /// <summary>Whether the room is listed in the lobby and found by a random join.</summary>
    public bool IsVisible { get; init; } = true;

    /// <summary>Whether newcomers may join. A player who has a seat can always come back.</summary>
    public bool IsOpen { get; init; } = true;

    /// <summary>Milliseconds for which a dropped player's seat is kept.</summary>
    public int PlayerTtl { get; init; }

    /// <summary>Milliseconds for which the room outlives its last active player.</summary>
    public int EmptyRoomTtl { get; init; }

    public bool IsMatchFinished { get; init; }

    /// <summary>The game's properties that the room starts with.</summary>
    public PropertyTable Properties { get; init; } = [];

    /// <summary>Which of the game's properties the lobby's room list shows.</summary>
    public IReadOnlyList<string> LobbyKeys { get; init; } = [];

    public PropertyTable ToProperties() => new(Properties)
    {
        [RoomKeys.MaxPlayers] = MaxPlayers,
        [RoomKeys.IsVisible] = IsVisible,
        [RoomKeys.IsOpen] = IsOpen,
        [RoomKeys.LobbyKeys] = string.Join(',', LobbyKeys),
        [RoomKeys.PlayerTtl] = PlayerTtl,
        [RoomKeys.EmptyRoomTtl] = EmptyRoomTtl,
        [RoomKeys.IsMatchFinished] = IsMatchFinished,
    };
}
