using System.Numerics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Input;

/// <summary>Searches the shown tree from front to back.</summary>
internal sealed class HitTester(Stage stage)
{
    private readonly LayerList layers = new();

    public Control? ControlAt(Vector2 point)
    {
        var shown = layers.Collect(stage.Scenes.Root);
        Control? hit = null;
        for (var i = shown.Count - 1; i >= 0 && hit is null; i--)
        {
            hit = ControlAt(shown[i].Top, shown[i].ParentMatrix, point);
        }

        return hit;
    }

    public KeyBinding? BindingOf(Key key) => layers.Collect(stage.Scenes.Root)
        .SelectMany(static layer => BackToFront(layer.Top))
        .OfType<KeyBinding>()
        .LastOrDefault(binding => binding.Key == key);

    private static IEnumerable<Node> BackToFront(Node node) =>
        node.Children.Where(LayerList.SharesLayer).SelectMany(BackToFront).Prepend(node);

    private static Control? ControlAt(Node node, Matrix3x2 parentMatrix, Vector2 point)
    {
        if (node is not Control && node.Children.Count == 0)
        {
            return null;
        }

        var matrix = node.LocalMatrix * parentMatrix;
        if (!Matrix3x2.Invert(matrix, out var inverse))
        {
            return null;
        }

        var local = Vector2.Transform(point, inverse);
        if (node.ClipsChildren && !node.Encloses(local))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (LayerList.SharesLayer(node.Children[i]) && ControlAt(node.Children[i], matrix, point) is { } hit)
            {
                return hit;
            }
        }

        return node is Control { TakesPointer: true } control && control.Contains(local) ? control : null;
    }
}
