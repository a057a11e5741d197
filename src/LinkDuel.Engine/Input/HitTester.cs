/*
 * Finds the control under a point and the binding that answers a key. Both searches take the
 * layers collected from the scene root and, inside each, follow only children that share the
 * layer. The pointer search runs from the front and stops at its first hit, while the key search
 * runs from the back and keeps its last match.
 */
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
            hit = ControlAt(shown[i], point);
        }

        return hit;
    }

    public KeyBinding? BindingOf(Key key) => layers.Collect(stage.Scenes.Root)
        .SelectMany(BackToFront)
        .OfType<KeyBinding>()
        .LastOrDefault(binding => binding.Key == key);

    /// <summary>
    /// Prepending the node puts it behind its children, the order LastOrDefault relies on.
    /// </summary>
    private static IEnumerable<Node> BackToFront(Node node) =>
        node.Children.Where(LayerList.SharesLayer).SelectMany(BackToFront).Prepend(node);

    private static Control? ControlAt(Node node, Vector2 point)
    {
        // A point outside a clipping node rules out its whole subtree, even children that reach
        // beyond it.
        if (node.ClipsChildren && !(LocalPoint(node, point) is { } inClip && node.Encloses(inClip)))
        {
            return null;
        }

        var children = node.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (LayerList.SharesLayer(children[i]) && ControlAt(children[i], point) is { } hit)
            {
                return hit;
            }
        }

        // Tried after the children, so they can still be hit when this node takes no pointer.
        return node is Control { TakesPointer: true } control
            && LocalPoint(node, point) is { } local && control.Contains(local) ? control : null;
    }

    /// <summary>Worked out only for the few nodes that need it. A node scaled to nothing has no such point.</summary>
    private static Vector2? LocalPoint(Node node, Vector2 point) =>
        Matrix3x2.Invert(node.ScreenMatrix, out var inverse) ? Vector2.Transform(point, inverse) : null;
}
