using System.Numerics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;
using SkiaSharp;

namespace LinkDuel.Engine.Widgets;

/// <summary>A line with round ends through points in the node's units.</summary>
public class Line(float width) : Node
{
    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = width;

    /// <summary>Fills the polygon that the points enclose instead of tracing them, as for a beam of light.</summary>
    public bool IsFilled { get; init; }

    protected internal override void Draw(Painter painter)
    {
        if (Points.Count < 2)
        {
            return;
        }

        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Points.Select(Painter.ToCanvas)], IsFilled);
        using var path = builder.Detach();
        painter.Canvas.DrawPath(path, IsFilled ? painter.Fill(Color.White) : painter.Stroke(Color.White, Width));
    }
}
