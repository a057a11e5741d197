/*
 * Keeps the bound views in one array, which every lookup and walk goes through. A Spawn passes
 * through Build, which binds a view and hands it to the builder registered for its resource;
 * Destroy unbinds it and raises its destroyed callback. Remote calls go from Receive through Run
 * to Invoke, inside a guard. Arriving stream states are stored by view id and read by ReadState,
 * at once or later through CatchUpNewStreams, while SendChangedStates sends the states of this
 * client's own views.
 */
using LinkDuel.Network.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Network.Rooms.Client;

/// <summary>This client's views: builds and destroys networked objects, and routes calls and streams to them.</summary>
internal sealed class ViewRegistry(RoomClient client, Callbacks callbacks, ILogger logger)
{
    private readonly Dictionary<string, Action<NetworkView>> builders = [];

    // Kept by id, since a state is sent only when it changes and its view may be bound later.
    private readonly Dictionary<int, NetValue[]> receivedStates = [];

    // Replaced rather than changed, since callbacks bind and unbind views while this is walked.
    private NetworkView[] views = [];
    /// <summary>
    /// The highest id built for a view of this client since the room was last forgotten.
    /// </summary>
    private int lastOwnId;

    public IDisposable Register(string resource, Action<NetworkView> build)
    {
        builders[resource] = build;
        return new Subscription(() =>
        {
            // A later registration for the same resource replaces this one, and disposing the
            // older subscription must not remove the newer builder.
            if (builders.GetValueOrDefault(resource) == build)
            {
                builders.Remove(resource);
            }
        });
    }

    /// <summary>
    /// An id belongs to one view at a time: a view already bound under it is dropped from the
    /// array, without its destroyed callback.
    /// </summary>
    public NetworkView Bind(int id, NetValue[] data)
    {
        var view = new NetworkView(client, this, id, data);
        views = [.. views.Where(other => other.Id != id), view];
        return view;
    }

    public void Unbind(NetworkView view) => views = Array.FindAll(views, other => other != view);

    /// <summary>
    /// Ids start just above the actor's base: actor 2 with nothing built gets 2 * PerActor + 1.
    /// Nothing is reserved here, so the same id comes back until Build records it.
    /// </summary>
    public int NextOwnId() => Math.Max(lastOwnId, client.LocalPlayer.ActorNumber * ViewIds.PerActor) + 1;

    /// <summary>
    /// Binds before calling the builder, which therefore works on a view that can already be found.
    /// Without a builder the view stays bound and is returned all the same.
    /// </summary>
    public NetworkView Build(Spawn spawn)
    {
        var view = Bind(spawn.ViewId, spawn.Data);
        lastOwnId = view.IsMine ? Math.Max(lastOwnId, view.Id) : lastOwnId;
        if (builders.TryGetValue(spawn.Resource, out var build))
        {
            callbacks.Guard(spawn.Resource, build, view);
        }
        else
        {
            logger.LogWarning("Nothing is registered to build the networked object {Resource}", spawn.Resource);
        }

        return view;
    }

    public void Destroy(int id)
    {
        receivedStates.Remove(id);
        if (Find(id) is { } view)
        {
            // Unbound first, so that the destroyed callback no longer finds the view by its id.
            Unbind(view);
            callbacks.Guard(view, static view => view.RaiseDestroyed(), view);
        }
    }

    /// <summary>Drops what belonged to the room. Scene views stay, as their scene does.</summary>
    public void ForgetRoom()
    {
        foreach (var view in views.Where(view => !view.IsSceneView))
        {
            Destroy(view.Id);
        }

        receivedStates.Clear();
        lastOwnId = 0;
        // The surviving scene views would otherwise compare with what the last room was sent, and
        // an unchanged state would never reach the next one.
        SendStatesAfresh();
    }

    public void Receive(RemoteCall call, RoomPlayer sender)
    {
        if (Find(call.ViewId) is { } view)
        {
            Run(view, call, sender);
        }
        else
        {
            // Routine while a scene is coming or going.
            logger.LogDebug("Ignored {Call} from {Sender}: no such view", call, sender);
        }
    }

    public void Run(NetworkView view, RemoteCall call, RoomPlayer sender)
    {
        // A handler may run another call on the same view, so the outer call's sender is put back
        // afterwards.
        var outer = view.Sender;
        view.Sender = sender;
        callbacks.Guard(call, Invoke, (view, call, sender));
        view.Sender = outer;
    }

    public void Receive(StreamState state)
    {
        var view = Find(state.ViewId);
        // A state without a view is kept only for ids from 1 to PerActor - 1. At 0, or from
        // PerActor upwards, it is dropped.
        if (view is not null || state.ViewId is > 0 and < ViewIds.PerActor)
        {
            receivedStates[state.ViewId] = state.Values;
        }

        if (view is not null)
        {
            ReadState(view);
        }
    }

    public void ReadState(NetworkView view)
    {
        if (view.State is not { } stream)
        {
            return;
        }

        // Cleared even when no state is stored, so CatchUpNewStreams looks once per stream. Later
        // states are read as they arrive.
        stream.IsNew = false;
        if (!view.IsMine && receivedStates.TryGetValue(view.Id, out var values))
        {
            callbacks.Guard(view, static state => state.Stream.Read(state.Values), (Stream: stream, Values: values));
        }
    }

    public void CatchUpNewStreams()
    {
        foreach (var view in views)
        {
            if (view.State is { IsNew: true })
            {
                ReadState(view);
            }
        }
    }

    public void SendChangedStates()
    {
        foreach (var view in views)
        {
            if (view is { State: not null, IsMine: true })
            {
                // The registry and view are passed as an argument so that the lambda stays static
                // and no closure is allocated per view.
                callbacks.Guard("a state stream", static sent => sent.Registry.SendState(sent.View),
                    (Registry: this, View: view));
            }
        }
    }

    public void SendStatesAfresh()
    {
        foreach (var view in views)
        {
            view.State?.SendAfresh();
        }
    }

    /// <summary>
    /// The handler runs only after the name, the arguments and the sender have all passed. A
    /// binding without an Accept test takes calls from any sender, since null is not equal to
    /// false.
    /// </summary>
    private static void Invoke((NetworkView View, RemoteCall Call, RoomPlayer Sender) received)
    {
        var (view, call, sender) = received;
        var binding = view.FindBinding(call.Name) ?? throw new ProtocolException("unknown call");
        var handler = binding.Prepare(call.Arguments) ?? throw new ProtocolException("wrong arguments");
        if (binding.Accept?.Invoke(sender) == false)
        {
            throw new ProtocolException($"{sender} may not send it");
        }

        handler();
    }

    private void SendState(NetworkView view)
    {
        // TakeChange returns null while the values equal those last sent, and then nothing is sent
        // and the stored state stays.
        if (view.State?.TakeChange() is { } values)
        {
            // Whatever an earlier owner sent is out of date now.
            receivedStates.Remove(view.Id);
            client.SendToRoom(new StreamState(view.Id, values));
        }
    }

    // Runs for every call and state that arrives, where a lambda would be garbage.
    private NetworkView? Find(int id)
    {
        foreach (var view in views)
        {
            if (view.Id == id)
            {
                return view;
            }
        }

        return null;
    }
}
