using System.Numerics;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// Shows only a circle of a node, or all but that circle. The parameter takes it from nothing at 0 to <paramref
/// name="fullRadius"/> at 1.
/// </summary>
public sealed class CircleMaterial(string parameter, float fullRadius, bool isHole) : Material
{
    protected internal override void Apply(Painter painter, Vector2 size)
    {
        var radius = GetFloat(parameter) * fullRadius;
        using var circle = new SKRoundRect(Painter.Centred(new Vector2(2 * radius)), radius);
        painter.Canvas.ClipRoundRect(circle, isHole ? SKClipOperation.Difference : SKClipOperation.Intersect, true);
    }
}
