using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms;

/// <summary>The room this client is in. Its options and flags change at once when set, and are published.</summary>
public sealed class JoinedRoom : PropertyOwner
{
    private readonly RoomClient client;
    private RoomPlayer[] players = [];

    internal JoinedRoom(RoomClient client, string name)
    {
        this.client = client;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Whether this client took back a seat that it had before.</summary>
    public bool IsRejoined { get; internal init; }

    public int MasterClientId { get; internal set; }

    /// <summary>In actor order, inactive players included.</summary>
    public IReadOnlyList<RoomPlayer> Players => players;

    public int PlayerCount => players.Length;

    public int MaxPlayers
    {
        get => Properties.GetInt(RoomKeys.MaxPlayers);
        set => SetIfChanged(RoomKeys.MaxPlayers, MaxPlayers, value);
    }

    public bool IsOpen
    {
        get => Properties.GetBool(RoomKeys.IsOpen, true);
        set => SetIfChanged(RoomKeys.IsOpen, IsOpen, value);
    }

    public bool IsVisible
    {
        get => Properties.GetBool(RoomKeys.IsVisible, true);
        set => SetIfChanged(RoomKeys.IsVisible, IsVisible, value);
    }

    /// <inheritdoc cref="RoomOptions.PlayerTtl"/>
    public int PlayerTtl
    {
        get => Properties.GetInt(RoomKeys.PlayerTtl);
        set => SetIfChanged(RoomKeys.PlayerTtl, PlayerTtl, value);
    }

    /// <inheritdoc cref="RoomOptions.EmptyRoomTtl"/>
    public int EmptyRoomTtl
    {
        get => Properties.GetInt(RoomKeys.EmptyRoomTtl);
        set => SetIfChanged(RoomKeys.EmptyRoomTtl, EmptyRoomTtl, value);
    }

    public bool IsMatchStarted
    {
        get => Properties.GetBool(RoomKeys.IsMatchStarted);
        set => SetIfChanged(RoomKeys.IsMatchStarted, IsMatchStarted, value);
    }

    public bool IsMatchFinished
    {
        get => Properties.GetBool(RoomKeys.IsMatchFinished);
        set => SetIfChanged(RoomKeys.IsMatchFinished, IsMatchFinished, value);
    }

    private protected override bool WaitsForEcho => !client.OfflineMode;

    public RoomPlayer? GetPlayer(int actorNumber)
    {
        foreach (var player in players)
        {
            if (player.ActorNumber == actorNumber)
            {
                return player;
            }
        }

        return null;
    }

    // The list is replaced rather than changed, so that the game can hold on to one while players come and go.
    internal void Add(RoomPlayer player) => players = [.. players.Append(player).OrderBy(each => each.ActorNumber)];

    internal void Remove(RoomPlayer player) => players = Array.FindAll(players, other => other != player);

    private protected override bool Publish(PropertyTable changes) =>
        client.CurrentRoom == this && client.SendToRoom(new SetProperties(Wire.SetProperties.OfRoom, changes));
}
