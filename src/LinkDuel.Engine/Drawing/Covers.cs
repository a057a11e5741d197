using System.Numerics;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Drawing;

/// <summary>Finds the node that hides the whole window, behind which nothing needs to be drawn.</summary>
internal static class Covers
{
    /// <param name="layers">The layers' top nodes, from back to front.</param>
    /// <param name="isFading">
    /// Whether a cover that would fill the window lies before it, or before everything if there is none, fading in or
    /// out: all behind it is drawn, and it over all of that, which is as costly as a frame gets.
    /// </param>
    public static Node? Frontmost(List<Node> layers, Viewport viewport, out bool isFading)
    {
        isFading = false;
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (FrontmostIn(layers[i], viewport, ref isFading) is { } cover)
            {
                return cover;
            }
        }

        return null;
    }

    private static Node? FrontmostIn(Node node, Viewport viewport, ref bool isFading)
    {
        // A material or a clip may let through what lies behind.
        if (node.Material is not null || node.ClipsChildren || node.IsScrolledAway)
        {
            return null;
        }

        var children = node.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (LayerList.SharesLayer(children[i]) && FrontmostIn(children[i], viewport, ref isFading) is { } cover)
            {
                return cover;
            }
        }

        if (node is not ({ Size.X: >= Screen.Width } and ICover { IsOpaque: true }) || !Spans(node, viewport))
        {
            return null;
        }

        if (IsUnfaded(node))
        {
            return node;
        }

        isFading |= IsSeen(node);
        return null;
    }

    private static bool IsUnfaded(Node? node) =>
        node is null || (node.Alpha * node.Color.A >= 1 && IsUnfaded(node.Parent));

    private static bool IsSeen(Node? node) => node is null || (node.Alpha * node.Color.A > 0 && IsSeen(node.Parent));

    private static bool Spans(Node node, Viewport viewport)
    {
        var (middle, half) = (viewport.CameraOffset, viewport.VisibleSize / 2);
        return Matrix3x2.Invert(node.ScreenMatrix, out var toLocal)
            && HasCorner(-1, -1) && HasCorner(-1, 1) && HasCorner(1, -1) && HasCorner(1, 1);

        bool HasCorner(int x, int y) => node.Encloses(Vector2.Transform(middle + (half * new Vector2(x, y)), toLocal));
    }
}
