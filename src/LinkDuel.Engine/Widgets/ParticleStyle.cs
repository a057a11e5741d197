using System.Numerics;
using LinkDuel.Engine.Drawing;

namespace LinkDuel.Engine.Widgets;

/// <summary>How the particles of a system are born, fly and die. Each pair is a range that is drawn from.</summary>
public sealed record ParticleStyle(Picture Picture)
{
    /// <summary>Particles emitted at once by <see cref="ParticleSystem.Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while the system plays.</summary>
    public float Rate { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.4f, 0.7f);

    public (float Min, float Max) Speed { get; init; } = (40, 100);

    public (float Min, float Max) Size { get; init; } = (5, 9);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>The size at death as a fraction of the size at birth.</summary>
    public float EndScale { get; init; } = 0.3f;

    /// <summary>The middle of the arc that particles leave in, in degrees.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The rectangle that particles are born in.</summary>
    public Vector2 Area { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly particles lose their speed, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Colours to pick from; with none, particles take the system's start colour alone.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [];

    /// <summary>Particles stay where they were born when the system moves on, and so leave a trail.</summary>
    public bool Trails { get; init; }
}
