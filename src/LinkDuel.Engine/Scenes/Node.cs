using System.Collections;
using System.Numerics;
using System.Runtime.InteropServices;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Motion;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine.Scenes;

/// <summary>
/// An object of the scene tree. It wakes when it joins a stage's tree, starts before its first update, and takes its
/// children, sequences, delayed calls, tweens and subscriptions with it when it is destroyed.
/// </summary>
public class Node : IEnumerable<Node>, ITweenTarget
{
    private readonly List<Node> children = [];
    private List<IDisposable>? owned;
    private Stage? stage;
    private bool isAwake;

    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    /// <summary>The names from the root down to this node, for logs.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Stage Stage => stage ?? throw new InvalidOperationException($"{Path} is not on a stage yet: use Awake.");

    public bool IsOnStage => stage is not null;

    public bool IsDestroyed { get; private set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's middle in its parent's units, y up.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The rectangle around <see cref="Position"/> that is drawn, touched and laid out.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnResized();
                Parent?.OnChildrenChanged();
            }
        }
    }

    /// <summary>Multiplies the colours of this node and of everything below it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the opacity of this node and of everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Changes how this node and everything below it is drawn.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether what lies below this node is cut off at its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// Lifts this subtree out of tree order, and out of its ancestors' clips and materials. Higher is in front; the
    /// tree itself is 0. Hit tests follow the same order.
    /// </summary>
    public int? DrawOrder { get; set; }

    /// <summary>An invisible subtree is neither drawn nor touched, but is still updated and laid out.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>An inactive subtree is not drawn, touched, updated or laid out. Its timers and tweens run on.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshActivity();
                Parent?.OnChildrenChanged();
            }
        }
    } = true;

    public bool IsActiveInTree { get; private set; }

    /// <summary>The room that a row, a column or a grid gives this node.</summary>
    public virtual Vector2 LayoutSize => Size;

    /// <summary>How many subscriptions and other disposables end with this node.</summary>
    public int OwnedCount => owned?.Count ?? 0;

    Node ITweenTarget.Node => this;

    Tween? ITweenTarget.Predecessor => null;

    /// <summary>Whether this node has been drawn where nobody saw it, before it was first shown.</summary>
    internal bool IsRehearsed { get; set; }

    /// <summary>Whether a scroll view has moved this node out of its window, so that drawing may skip it.</summary>
    internal bool IsScrolledAway { get; set; }

    /// <summary>The children, for the walks that visit every node many times a second and change none.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    protected ILogger Log => Stage.Log;

    /// <summary>Appends a child, taking it from its former parent, and wakes it if this node is on a stage.</summary>
    public T Add<T>(T child)
        where T : Node => Insert(children.Count, child);

    public T Insert<T>(int index, T child)
        where T : Node
    {
        child.LeaveParent();
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        OnChildrenChanged();
        if (stage is not null && !child.IsOnStage)
        {
            child.Enter(stage);
        }

        if (IsDestroyed)
        {
            child.Destroy();
        }

        child.RefreshActivity();
        return child;
    }

    /// <summary>Disposes something when this node is destroyed.</summary>
    public T Own<T>(T disposable)
        where T : IDisposable
    {
        if (IsDestroyed)
        {
            disposable.Dispose();
        }
        else
        {
            (owned ??= []).Add(disposable);
        }

        return disposable;
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActivity();
        if (isAwake)
        {
            Stage.Guard(this, this, static node => node.OnDestroy());
            Stage.Nodes.Remove(this);
        }

        DestroyChildren();
        var disposables = owned;
        owned = null;
        disposables?.ForEach(static disposable => disposable.Dispose());
        LeaveParent();
    }

    public void DestroyChildren()
    {
        for (var i = children.Count - 1; i >= 0; i = Math.Min(i, children.Count) - 1)
        {
            children[i].Destroy();
        }
    }

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;

    /// <summary>Lets go of something that has ended before this node.</summary>
    public void Disown(IDisposable disposable) => owned?.Remove(disposable);

    internal void Enter(Stage entered)
    {
        // The whole subtree gets its stage first, so that a parent's Awake may already move its children.
        SetStage(entered);
        Wake();
    }

    /// <summary>Runs once, before the first update. Every object of the scene is awake by now.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Paints this node alone, around the origin and beneath its children.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>Runs when a child is added, removed, resized, activated or deactivated.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>Runs once, when the node joins a stage, active or not; parents wake before their children.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Runs after waking, and whenever the node becomes active in the tree again.</summary>
    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnResized()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private void SetStage(Stage entered)
    {
        stage = entered;
        foreach (var child in children)
        {
            child.SetStage(entered);
        }
    }

    private void Wake()
    {
        if (isAwake || IsDestroyed)
        {
            return;
        }

        isAwake = true;
        Stage.Nodes.Add(this);
        Stage.Guard(this, this, static node => node.Awake());
        RefreshActivity();
        foreach (var child in children.ToArray())
        {
            child.Wake();
        }
    }

    private void RefreshActivity()
    {
        var active = isAwake && Active && !IsDestroyed && (Parent?.IsActiveInTree ?? true);
        if (active == IsActiveInTree)
        {
            return;
        }

        IsActiveInTree = active;
        Stage.Guard(this, this, active ? static node => node.OnEnable() : static node => node.OnDisable());
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActivity();
        }
    }

    private void LeaveParent()
    {
        if (Parent is { } parent)
        {
            Parent = null;
            parent.children.Remove(this);
            if (!parent.IsDestroyed)
            {
                parent.OnChildrenChanged();
            }
        }
    }
}
