namespace LinkDuel.Engine.Scenes;

/// <summary>Starts and updates a stage's nodes, and knows its single instances.</summary>
public sealed class NodeRegistry(Stage stage)
{
    private readonly Queue<Node> unstarted = new();
    private readonly List<Node> updated = [];
    private readonly Dictionary<Type, Node> singles = [];

    /// <summary>How many nodes are alive.</summary>
    public int Count { get; private set; }

    /// <summary>The live single instance of a type, or null.</summary>
    public T? Single<T>()
        where T : Node => (T?)singles.GetValueOrDefault(typeof(T)).OrNull();

    /// <summary>
    /// Makes a node the single instance of its type. A second copy gives way: it is destroyed. A copy that is being
    /// rehearsed is no instance at all, and stays.
    /// </summary>
    /// <returns>Whether the node is the single instance.</returns>
    public bool Claim<T>(T node)
        where T : Node
    {
        if (node.IsRehearsing())
        {
            return false;
        }

        if (Single<T>() is { } first && first != node)
        {
            node.Destroy();
            return false;
        }

        singles[typeof(T)] = node;
        return true;
    }

    /// <summary>Makes a node the single instance of its type, destroying the one that was.</summary>
    public void Usurp<T>(T node)
        where T : Node
    {
        Single<T>()?.Destroy();
        singles[typeof(T)] = node;
    }

    internal void Add(Node node)
    {
        Count++;
        unstarted.Enqueue(node);
    }

    internal void Remove(Node node)
    {
        Count--;
        if (singles.GetValueOrDefault(node.GetType()) == node)
        {
            singles.Remove(node.GetType());
        }
    }

    internal void StartPending()
    {
        while (unstarted.TryDequeue(out var node))
        {
            if (node.IsDestroyed)
            {
                continue;
            }

            stage.Guard(node, node, static starting => starting.Start());
            if (node is IUpdatable)
            {
                updated.Add(node);
            }
        }
    }

    internal void UpdateAll()
    {
        updated.RemoveAll(static node => node.IsDestroyed);
        foreach (var node in updated)
        {
            if (node.IsActiveInTree)
            {
                stage.Guard(node, (IUpdatable)node, static updatable => updatable.Update());
            }
        }
    }
}
