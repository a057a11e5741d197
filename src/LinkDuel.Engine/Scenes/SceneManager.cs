using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine.Scenes;

/// <summary>A scene's name and its place in the list of scenes.</summary>
public sealed record SceneInfo(string Name, int Index);

/// <summary>Holds the one scene that is shown and, in front of it, the objects that outlive it.</summary>
public sealed class SceneManager
{
    private readonly Stage stage;
    private readonly List<(SceneInfo Info, Func<Node> Build)> scenes = [];
    private int? pending;

    /// <summary>A scene built ahead of its load, and its index.</summary>
    private (int Index, Node Scene)? prepared;

    internal SceneManager(Stage stage)
    {
        this.stage = stage;
        Root.Add(Persistent);
        Root.Enter(stage);
    }

    /// <summary>Raised when a scene's objects have woken and before they start.</summary>
    public Signal<SceneInfo> Loaded { get; } = new();

    public Node Root { get; } = new() { Name = "Root" };

    /// <summary>The parent of whatever survives a scene load.</summary>
    public Node Persistent { get; } = new() { Name = "Persistent" };

    /// <summary>The top node of the scene that is shown.</summary>
    public Node? Current { get; private set; }

    public SceneInfo? Active { get; private set; }

    public bool IsLoading => pending is not null;

    /// <summary>Adds a scene at the next index.</summary>
    public void Register(string name, Func<Node> build) => scenes.Add((new SceneInfo(name, scenes.Count), build));

    /// <summary>Replaces the scene at the end of this step. Of several requests in one step the last holds.</summary>
    public void Load(string name)
    {
        if (IndexOf(name) is { } index)
        {
            pending = index;
        }
    }

    /// <summary>
    /// Builds a scene now, on a step with time to spare, so that its next load only wakes and starts it: building a
    /// large scene and starting it took more than a frame's time together. The scene's objects are made, and no more,
    /// until then; a load of any other scene drops it.
    /// </summary>
    public void Prepare(string name)
    {
        if (IndexOf(name) is not { } index || prepared?.Index == index)
        {
            return;
        }

        DropPrepared();
        stage.Guard(Root, () => prepared = (index, scenes[index].Build()));
    }

    /// <inheritdoc cref="Load(string)"/>
    public void Load(int index) => Load(scenes[index].Info.Name);

    public void Reload() => pending = Active?.Index;

    /// <summary>Lets go of a scene that was built ahead and never loaded.</summary>
    internal void DropPrepared()
    {
        prepared?.Scene.Destroy();
        prepared = null;
    }

    internal void LoadPending()
    {
        if (pending is { } index)
        {
            pending = null;
            Replace(index);
        }
    }

    // Apart from the check that runs every step, since C# allocates a lambda's captures on entry to their scope.
    private void Replace(int index)
    {
        Current?.Destroy();
        var ready = prepared?.Index == index ? prepared.Value.Scene : null;
        if (ready is null)
        {
            DropPrepared();
        }

        prepared = null;
        stage.Viewport.CameraOffset = default;
        var (info, build) = scenes[index];
        Active = info;
        stage.Guard(Root, () =>
        {
            Current = ready ?? build();
            Current.Name = info.Name;
            Root.Insert(0, Current);
        });
        Loaded.Raise(info);
        stage.Nodes.StartPending();
    }

    private int? IndexOf(string name)
    {
        var index = scenes.FindIndex(scene => scene.Info.Name == name);
        if (index < 0)
        {
            stage.Log.LogError("There is no scene named {Scene}", name);
            return null;
        }

        return index;
    }
}
