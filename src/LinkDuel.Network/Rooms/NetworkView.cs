using LinkDuel.Network.Rooms.Client;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms;

/// <summary>Who runs a remote call.</summary>
public enum RpcTarget
{
    /// <summary>Queued for the others, then run here at once.</summary>
    All,
    Others,

    /// <summary>Everyone runs it in the server's order, the sender too.</summary>
    AllViaServer,
}

/// <summary>
/// One object's presence in the room: its owner, its remote calls and its state stream. Disposing unbinds it on this
/// client only.
/// </summary>
public sealed class NetworkView : IDisposable
{
    private readonly RoomClient client;
    private readonly ViewRegistry registry;
    private readonly Dictionary<string, CallBinding> bindings = [];

    internal NetworkView(RoomClient client, ViewRegistry registry, int id, IReadOnlyList<NetValue> data)
    {
        this.client = client;
        this.registry = registry;
        Id = id;
        Data = data;
    }

    /// <summary>An instantiated object must go: it was destroyed, or this client is no longer in its room.</summary>
    public event Action? Destroyed;

    public int Id { get; }

    /// <summary>What was passed to <see cref="RoomClient.Instantiate"/>.</summary>
    public IReadOnlyList<NetValue> Data { get; }

    /// <summary>The game's object for this view, if the game cares to set it.</summary>
    public object? Tag { get; set; }

    public bool IsSceneView => Id < ViewIds.PerActor;

    /// <summary>The creator's actor number or, for a scene view, the master's.</summary>
    public int OwnerActorNumber => ViewIds.OwnerOf(Id, client.CurrentRoom?.MasterClientId ?? 0);

    public RoomPlayer? Owner => client.CurrentRoom?.GetPlayer(OwnerActorNumber);

    public bool IsMine => OwnerActorNumber == client.LocalPlayer.ActorNumber;

    /// <summary>Who sent the call whose handler is running; null outside a handler.</summary>
    public RoomPlayer? Sender { get; internal set; }

    internal ViewStream? State { get; private set; }

    /// <summary>Makes a remote call. Outside a room it does nothing.</summary>
    public void Call(string name, RpcTarget target, params NetValue[] arguments)
    {
        var call = new RemoteCall(Id, name, Echo: target == RpcTarget.AllViaServer, arguments);
        if (client.SendToRoom(call) && target == RpcTarget.All)
        {
            registry.Run(this, call, client.LocalPlayer);
        }
    }

    /// <summary>
    /// Handles a remote call, from the senders that <paramref name="accept"/> allows or else from all.
    /// </summary>
    public IDisposable On(string name, Action handler, Predicate<RoomPlayer>? accept = null) =>
        Bind(name, accept, args => args.Length == 0 ? handler : null);

    /// <inheritdoc cref="On(string, Action, Predicate{RoomPlayer})"/>
    public IDisposable On<T1>(string name, Action<T1> handler, Predicate<RoomPlayer>? accept = null) =>
        Bind(name, accept, args =>
            args.Length == 1 && args[0].TryGet(out T1 a)
                ? () => handler(a)
                : null);

    /// <inheritdoc cref="On(string, Action, Predicate{RoomPlayer})"/>
    public IDisposable On<T1, T2>(string name, Action<T1, T2> handler, Predicate<RoomPlayer>? accept = null) =>
        Bind(name, accept, args =>
            args.Length == 2 && args[0].TryGet(out T1 a) && args[1].TryGet(out T2 b)
                ? () => handler(a, b)
                : null);

    /// <inheritdoc cref="On(string, Action, Predicate{RoomPlayer})"/>
    public IDisposable On<T1, T2, T3>(string name, Action<T1, T2, T3> handler, Predicate<RoomPlayer>? accept = null) =>
        Bind(name, accept, args =>
            args.Length == 3 && args[0].TryGet(out T1 a) && args[1].TryGet(out T2 b)
            && args[2].TryGet(out T3 c)
                ? () => handler(a, b, c)
                : null);

    /// <inheritdoc cref="On(string, Action, Predicate{RoomPlayer})"/>
    public IDisposable On<T1, T2, T3, T4>(
        string name, Action<T1, T2, T3, T4> handler, Predicate<RoomPlayer>? accept = null) =>
        Bind(name, accept, args =>
            args.Length == 4 && args[0].TryGet(out T1 a) && args[1].TryGet(out T2 b)
            && args[2].TryGet(out T3 c) && args[3].TryGet(out T4 d)
                ? () => handler(a, b, c, d)
                : null);

    /// <inheritdoc cref="On(string, Action, Predicate{RoomPlayer})"/>
    public IDisposable On<T1, T2, T3, T4, T5>(
        string name, Action<T1, T2, T3, T4, T5> handler, Predicate<RoomPlayer>? accept = null) =>
        Bind(name, accept, args =>
            args.Length == 5 && args[0].TryGet(out T1 a) && args[1].TryGet(out T2 b)
            && args[2].TryGet(out T3 c) && args[3].TryGet(out T4 d) && args[4].TryGet(out T5 e)
                ? () => handler(a, b, c, d, e)
                : null);

    /// <summary>
    /// Streams this view's state from its owner to the others: at the stream rate when it has changed, and afresh to
    /// a joiner. A state that arrived before this call is read on the next step.
    /// </summary>
    public IDisposable Stream(Action<StateWriter> write, Action<StateReader> read)
    {
        var stream = State = new ViewStream(write, read);
        return new Subscription(() => State = State == stream ? null : State);
    }

    /// <summary>
    /// Reads the owner's last state again, for when local set-up has overwritten the streamed fields.
    /// </summary>
    public void ReapplyState() => registry.ReadState(this);

    public void Dispose() => registry.Unbind(this);

    public override string ToString() => $"view {Id}";

    internal CallBinding? FindBinding(string name) => bindings.GetValueOrDefault(name);

    internal void RaiseDestroyed() => Destroyed?.Invoke();

    private Subscription Bind(string name, Predicate<RoomPlayer>? accept, Func<NetValue[], Action?> prepare)
    {
        var binding = bindings[name] = new CallBinding(accept, prepare);
        return new Subscription(() =>
        {
            if (FindBinding(name) == binding)
            {
                bindings.Remove(name);
            }
        });
    }
}
