namespace LinkDuel.Network.Rooms.Wire;

/// <summary>What a player says to its room; the others get it inside a <see cref="Relayed"/>.</summary>
public abstract record RoomMessage : Message;

/// <summary>Writes the properties of a player, or of the room.</summary>
public sealed record SetProperties(int Actor, PropertyTable Changes) : RoomMessage
{
    /// <summary>The actor number that stands for the room itself.</summary>
    public const int OfRoom = 0;

    internal override void Write(WireWriter wire) => wire.Code(MessageCode.SetProperties).Value(Actor).Table(Changes);
}

/// <summary>The master hands its role on.</summary>
public sealed record SetMaster(int Actor) : RoomMessage
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.SetMaster).Value(Actor);
}

/// <summary>A call on a view, for the others and, with <paramref name="Echo"/>, for the sender too.</summary>
public sealed record RemoteCall(int ViewId, string Name, bool Echo, NetValue[] Arguments) : RoomMessage
{
    public override string ToString() => $"Call {ViewId}.{Name}({string.Join(", ", Arguments)})";

    internal override void Write(WireWriter wire) =>
        wire.Code(MessageCode.RemoteCall).Value(ViewId).Value(Name).Value(Echo).Values(Arguments);
}

/// <summary>An event of the game's own.</summary>
public sealed record RaiseEvent(byte Code, NetValue[] Content, RaiseEventOptions Options) : RoomMessage
{
    /// <summary>Codes from here up belong to the service.</summary>
    public const byte FirstReservedCode = 200;

    public override string ToString() => $"Event {Code}({string.Join(", ", Content)})";

    internal override void Write(WireWriter wire) => wire.Code(MessageCode.RaiseEvent).Value(Code).Values(Content)
        .Value((int)Options.Receivers).Value(Options.TargetActors).Value((int)Options.Caching);
}

/// <summary>The whole streamed state of a view, from its owner.</summary>
public sealed record StreamState(int ViewId, NetValue[] Values) : RoomMessage
{
    public override string ToString() => $"Stream {ViewId}({string.Join(", ", Values)})";

    internal override void Write(WireWriter wire) => wire.Code(MessageCode.StreamState).Value(ViewId).Values(Values);
}

/// <summary>Creates a networked object, which stays with the room.</summary>
public sealed record Spawn(int ViewId, string Resource, NetValue[] Data) : RoomMessage
{
    public override string ToString() => $"Spawn {ViewId} {Resource}({string.Join(", ", Data)})";

    internal override void Write(WireWriter wire) =>
        wire.Code(MessageCode.Spawn).Value(ViewId).Value(Resource).Values(Data);
}

/// <summary>Destroys a networked object.</summary>
public sealed record Despawn(int ViewId) : RoomMessage
{
    internal override void Write(WireWriter wire) => wire.Code(MessageCode.Despawn).Value(ViewId);
}

/// <summary>A view's id names its owner: actor × 1000 + n, and ids below 1000 are the scene's.</summary>
public static class ViewIds
{
    public const int PerActor = 1000;

    public static int OwnerOf(int viewId, int master) => viewId < PerActor ? master : viewId / PerActor;
}
