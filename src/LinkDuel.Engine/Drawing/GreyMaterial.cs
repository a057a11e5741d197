using System.Numerics;

namespace LinkDuel.Engine.Drawing;

/// <summary>Takes the colour out of whatever is locked or used up.</summary>
public sealed class GreyMaterial : Material
{
    protected internal override void Apply(Painter painter, Vector2 size) => painter.IsGrey = true;
}
