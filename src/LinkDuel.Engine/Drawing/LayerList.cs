using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// Splits the visible tree into layers from back to front, the order that drawing and input share. A layer is the
/// root, or a node with a draw order of its own, with all below it that has none.
/// </summary>
internal sealed class LayerList
{
    private readonly List<Node> tops = [];

    public static bool SharesLayer(Node child) => child.IsShown() && child.DrawOrder is null;

    /// <returns>The top node of each layer.</returns>
    public List<Node> Collect(Node root)
    {
        tops.Clear();
        tops.Add(root);
        Visit(root);
        return tops;
    }

    private void Visit(Node node)
    {
        if (node.DrawOrder is { } order)
        {
            var index = tops.Count;
            while (index > 0 && (tops[index - 1].DrawOrder ?? 0) > order)
            {
                index--;
            }

            tops.Insert(index, node);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.IsShown())
            {
                Visit(child);
            }
        }
    }
}
