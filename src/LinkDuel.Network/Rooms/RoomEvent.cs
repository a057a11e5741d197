namespace LinkDuel.Network.Rooms;

/// <summary>A raised event as it arrives. <paramref name="Sender"/> is the actor number the server stamped.</summary>
public sealed record RoomEvent(byte Code, IReadOnlyList<NetValue> Content, int Sender)
{
    /// <summary>One value of the content, or an empty value when the sender gave fewer.</summary>
    public NetValue this[int index] => index < Content.Count ? Content[index] : default;
}

/// <summary>Who gets a raised event, and whether the room keeps it for those who join later.</summary>
public sealed record RaiseEventOptions
{
    public EventReceivers Receivers { get; init; }

    /// <summary>When not empty, these actors get the event instead of <see cref="Receivers"/>.</summary>
    public int[] TargetActors { get; init; } = [];

    public EventCaching Caching { get; init; }

    /// <summary>Meant for particular players, and so never replayed to a joiner.</summary>
    internal bool IsPrivate => TargetActors.Length > 0 || Receivers == EventReceivers.MasterClient;

    internal bool Reaches(int actor, int sender, int master) => Receivers switch
    {
        _ when TargetActors.Length > 0 => TargetActors.Contains(actor),
        EventReceivers.MasterClient => actor == master,
        EventReceivers.Others => actor != sender,
        _ => true,
    };
}

/// <summary>The groups an event can be addressed to.</summary>
public enum EventReceivers
{
    Others,
    All,
    MasterClient,
}

/// <summary>What an event does to the room's event cache.</summary>
public enum EventCaching
{
    DoNotCache,
    AddToRoomCache,

    /// <summary>Delivers nothing: removes the cached events of this code whose content starts as given.</summary>
    RemoveFromRoomCache,
}
