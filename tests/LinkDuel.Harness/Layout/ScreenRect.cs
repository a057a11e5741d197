using System.Numerics;
using LinkDuel.Engine.Figures;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Text;
using LinkDuel.Engine.Widgets;

namespace LinkDuel.Harness.Layout;

/// <summary>
/// Where a node lies on the screen, in layout units. Screens are laid out in these units and only scaled to the
/// window, so what is apart here is apart in a window of any size.
/// </summary>
public readonly record struct ScreenRect(Vector2 Min, Vector2 Max)
{
    /// <summary>What is drawn: a label's letters, a figure's limbs, any other node's rectangle.</summary>
    public static ScreenRect Of(Node node) => node switch
    {
        Label label => Around(label, Lettering(label)),
        Figure figure => Around(figure, figure.Extent()),
        _ => Around(node, (-node.Size / 2, node.Size / 2)),
    };

    public static ScreenRect Of(Node node, (Vector2 Min, Vector2 Max) local) => Around(node, local);

    public Vector2 Size => Max - Min;

    /// <summary>Whether the two share more than an edge.</summary>
    public bool Meets(ScreenRect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public ScreenRect Shrunk(float by) => new(Min + new Vector2(by), Max - new Vector2(by));

    public override string ToString() => $"({Min.X:0.#}, {Min.Y:0.#})..({Max.X:0.#}, {Max.Y:0.#})";

    private static (Vector2, Vector2) Lettering(Label label)
    {
        var half = label.TextSize / 2;
        var slack = label.Size.X > 0 ? (label.Size.X / 2) - half.X : 0;
        var middle = label.Align switch { TextAlign.Left => -slack, TextAlign.Right => slack, _ => 0 };
        return (new Vector2(middle, 0) - half, new Vector2(middle, 0) + half);
    }

    private static ScreenRect Around(Node node, (Vector2 Min, Vector2 Max) local)
    {
        var matrix = node.ScreenMatrix;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (Vector2[])[local.Min, local.Max, new(local.Min.X, local.Max.Y), new(local.Max.X, local.Min.Y)])
        {
            var point = Vector2.Transform(corner, matrix);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new ScreenRect(min, max);
    }
}
