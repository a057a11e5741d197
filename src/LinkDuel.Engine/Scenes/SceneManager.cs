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
        var index = scenes.FindIndex(scene => scene.Info.Name == name);
        if (index < 0)
        {
            stage.Log.LogError("There is no scene named {Scene}", name);
            return;
        }

        pending = index;
    }

    /// <inheritdoc cref="Load(string)"/>
    public void Load(int index) => Load(scenes[index].Info.Name);

    public void Reload() => pending = Active?.Index;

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
        stage.Viewport.CameraOffset = default;
        var (info, build) = scenes[index];
        Active = info;
        stage.Guard(Root, () =>
        {
            Current = build();
            Current.Name = info.Name;
            Root.Insert(0, Current);
        });
        Loaded.Raise(info);
        stage.Nodes.StartPending();
    }
}
