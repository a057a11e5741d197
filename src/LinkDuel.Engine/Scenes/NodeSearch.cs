namespace LinkDuel.Engine.Scenes;

/// <summary>Finds nodes in the tree.</summary>
public static class NodeSearch
{
    /// <summary>The node, or null once it has been destroyed: what a property that holds a node returns.</summary>
    public static T? OrNull<T>(this T? node)
        where T : Node => node is { IsDestroyed: false } ? node : null;

    /// <summary>The node and everything below it that is a <typeparamref name="T"/>, parents first.</summary>
    public static List<T> FindAll<T>(this Node node)
    {
        List<T> found = [];
        Collect(node, found, shownOnly: false);
        return found;
    }

    /// <summary>Those of <see cref="FindAll"/> that are on the screen, without a look at what is hidden.</summary>
    public static List<T> FindShown<T>(this Node node)
    {
        List<T> found = [];
        Collect(node, found, shownOnly: true);
        return found;
    }

    /// <summary>The first of <see cref="FindAll"/>, or null.</summary>
    public static T? Find<T>(this Node node)
        where T : class
    {
        var found = node as T;
        for (var i = 0; found is null && i < node.Children.Count; i++)
        {
            found = node.Children[i].Find<T>();
        }

        return found;
    }

    /// <summary>The node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public static T? Closest<T>(this Node node)
        where T : class => node as T ?? node.Parent?.Closest<T>();

    /// <summary>Whether the node and all its ancestors are active, visible and not faded out.</summary>
    public static bool IsOnScreen(this Node node) => node.IsShown() && (node.Parent?.IsOnScreen() ?? true);

    /// <summary>Whether the node is on the screen if its parent is.</summary>
    /// <summary>Whether the node belongs to what is drawn where nobody sees it, before it is first shown.</summary>
    public static bool IsRehearsing(this Node node) => node is Drawing.Rehearsal || node.Parent?.IsRehearsing() == true;

    internal static bool IsShown(this Node node) => node is { IsActiveInTree: true, Visible: true, Alpha: > 0 };

    private static void Collect<T>(Node node, List<T> found, bool shownOnly)
    {
        if (shownOnly && !node.IsShown())
        {
            return;
        }

        if (node is T match)
        {
            found.Add(match);
        }

        foreach (var child in node.ChildSpan)
        {
            Collect(child, found, shownOnly);
        }
    }
}
