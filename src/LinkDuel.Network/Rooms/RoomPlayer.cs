using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms;

/// <summary>A player of the room. Only the player itself and the master may publish its properties.</summary>
public sealed class RoomPlayer : PropertyOwner
{
    /// <summary>The local player's actor number until it has joined a room.</summary>
    public const int NoActor = -1;

    private readonly RoomClient client;

    internal RoomPlayer(RoomClient client, int actorNumber)
    {
        this.client = client;
        ActorNumber = actorNumber;
    }

    /// <summary>Counts from 1 in the order of joining, and stays the same after a rejoin.</summary>
    public int ActorNumber { get; internal set; }

    public bool IsLocal => this == client.LocalPlayer;

    public bool IsMasterClient => client.CurrentRoom?.MasterClientId == ActorNumber;

    /// <summary>The player is gone, but its seat is kept for a rejoin.</summary>
    public bool IsInactive { get; internal set; }

    public string NickName
    {
        get => Properties.GetText(PlayerKeys.NickName);
        set => SetOwn(PlayerKeys.NickName, NickName, value);
    }

    /// <summary>Published when set on the local player; on another, only this client's copy changes.</summary>
    public bool IsReady
    {
        get => Properties.GetBool(PlayerKeys.IsReady);
        set => SetOwn(PlayerKeys.IsReady, IsReady, value);
    }

    /// <inheritdoc cref="IsReady"/>
    public bool FinishedMyTurn
    {
        get => Properties.GetBool(PlayerKeys.FinishedMyTurn);
        set => SetOwn(PlayerKeys.FinishedMyTurn, FinishedMyTurn, value);
    }

    private protected override bool WaitsForEcho => client.InRoom && !client.OfflineMode;

    /// <summary>The player after this one in actor order, wrapping round; null when there is no other.</summary>
    public RoomPlayer? GetNext() =>
        client.PlayerList.FirstOrDefault(other => other.ActorNumber > ActorNumber)
        ?? client.PlayerList.FirstOrDefault(other => other != this);

    public override string ToString() => $"#{ActorNumber} '{NickName}'";

    private protected override bool Publish(PropertyTable changes) =>
        (IsLocal || client.IsMasterClient) && client.SendToRoom(new SetProperties(ActorNumber, changes));

    private void SetOwn(byte key, NetValue held, NetValue value)
    {
        if (IsLocal)
        {
            SetIfChanged(key, held, value);
        }
        else
        {
            Properties[key] = value;
        }
    }
}
