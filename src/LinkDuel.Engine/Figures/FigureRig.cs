namespace LinkDuel.Engine.Figures;

/// <summary>A cut-out figure as it stands at rest, in units of its own with y up.</summary>
public sealed record FigureRig
{
    /// <summary>The set of animations it plays. Figures with the same bones share one.</summary>
    public required string Animations { get; init; }

    /// <summary>Loops beneath whatever else plays, so that the figure never stops breathing and blinking.</summary>
    public required string Ambient { get; init; }

    /// <summary>The figure's nominal height in its own units; ears and hats may reach above it.</summary>
    public required float Height { get; init; }

    /// <summary>Parents before their children.</summary>
    public required IReadOnlyList<Bone> Bones { get; init; }

    /// <summary>From back to front.</summary>
    public required IReadOnlyList<Limb> Limbs { get; init; }
}
