using System.Numerics;
using LinkDuel.Engine.Drawing;

namespace LinkDuel.Engine.Figures;

/// <summary>One picture of a figure, pinned to a bone. It is as large as its view box.</summary>
public sealed record Limb
{
    public required Picture Picture { get; init; }

    public required string Bone { get; init; }

    /// <summary>The picture's middle on the resting figure.</summary>
    public required Vector2 At { get; init; }

    public bool Mirrored { get; init; }

    /// <summary>Limbs of one slot, such as the mouths, take turns; a limb without a slot always shows.</summary>
    public string? Slot { get; init; }

    /// <summary>What an animation calls this limb of its slot; none for the one that shows otherwise.</summary>
    public string? Look { get; init; }
}
