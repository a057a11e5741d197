using LinkDuel.Network.Rooms.Client;

namespace LinkDuel.Network.Rooms;

/// <summary>
/// Loads scenes in step with the master. The room's messages wait from the start of a load until the game reports
/// the scene loaded, so that none is addressed to a view that does not exist yet.
/// </summary>
public sealed class SceneSync
{
    private readonly RoomClient client;
    private readonly Callbacks callbacks;
    private Action<string>? loader;
    private string? scene;

    internal SceneSync(RoomClient client, Callbacks callbacks)
    {
        this.client = client;
        this.callbacks = callbacks;
    }

    /// <summary>Whether the master's loads are published, and followed by this client.</summary>
    public bool AutomaticallySync { get; set; }

    /// <summary>The scenes that a room may send this client to. The name comes from another player.</summary>
    public Predicate<string> MayFollow { get; set; } = static _ => true;

    public bool IsLoading { get; internal set; }

    /// <summary>Tells how to start loading a scene. Without a loader nothing is loaded and nothing waits.</summary>
    public IDisposable UseLoader(Action<string> load)
    {
        loader = load;
        return new Subscription(() => loader = loader == load ? null : loader);
    }

    /// <summary>Loads a scene here and, from the master, on every client that is not in it already.</summary>
    public void LoadLevel(string name)
    {
        if (AutomaticallySync && client.IsMasterClient)
        {
            client.CurrentRoom?.SetProperty(RoomKeys.Scene, name);
        }

        Load(name);
    }

    /// <summary>The game calls this after every scene load, synchronised or not.</summary>
    public void NotifyLoaded(string name)
    {
        scene = name;
        IsLoading = false;
    }

    internal void Follow(JoinedRoom room)
    {
        var wanted = room.Properties.GetText(RoomKeys.Scene);
        if (AutomaticallySync && wanted.Length > 0 && wanted != scene && MayFollow(wanted))
        {
            Load(wanted);
        }
    }

    private void Load(string name)
    {
        if (loader is null || (IsLoading && scene == name))
        {
            return;
        }

        scene = name;
        IsLoading = true;
        callbacks.Guard("the scene loader", loader, name);
    }
}
