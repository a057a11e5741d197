using System.Numerics;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Drawing;

/// <summary>A subtree with a draw order of its own, and the place and tint that it has from its ancestors.</summary>
internal readonly record struct Layer(Node Top, Matrix3x2 ParentMatrix, Color ParentTint);

/// <summary>Splits the visible tree into layers from back to front, the order that drawing and input share.</summary>
internal sealed class LayerList
{
    private readonly List<Layer> layers = [];

    public static bool IsShown(Node node) => node is { IsActiveInTree: true, Visible: true, Alpha: > 0 };

    public static bool SharesLayer(Node child) => child.DrawOrder is null && IsShown(child);

    public static Color TintOf(Node node, Color parentTint) =>
        parentTint * node.Color.WithAlpha(node.Color.A * node.Alpha);

    public List<Layer> Collect(Node root)
    {
        layers.Clear();
        layers.Add(new Layer(root, Matrix3x2.Identity, Color.White));
        Visit(root, Matrix3x2.Identity, Color.White);
        return layers;
    }

    private void Visit(Node node, Matrix3x2 parentMatrix, Color parentTint)
    {
        if (node.DrawOrder is { } order)
        {
            var index = layers.Count;
            while (index > 0 && (layers[index - 1].Top.DrawOrder ?? 0) > order)
            {
                index--;
            }

            layers.Insert(index, new Layer(node, parentMatrix, parentTint));
        }

        if (node.Children.Count == 0)
        {
            return;
        }

        var (matrix, tint) = (node.LocalMatrix * parentMatrix, TintOf(node, parentTint));
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (IsShown(node.Children[i]))
            {
                Visit(node.Children[i], matrix, tint);
            }
        }
    }
}
