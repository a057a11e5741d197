using System.Numerics;

namespace LinkDuel.Engine.Figures;

/// <summary>A joint of a figure. It carries its limbs and its child bones along.</summary>
public sealed record Bone
{
    public required string Name { get; init; }

    public string? Parent { get; init; }

    /// <summary>The point of the resting figure around which the bone turns and stretches.</summary>
    public required Vector2 Pivot { get; init; }

    /// <summary>Moves as the mirror image of its curves, so that one curve raises both arms.</summary>
    public bool Mirrored { get; init; }
}
