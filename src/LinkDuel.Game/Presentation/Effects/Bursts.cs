/*
 * Defines shared particle styles and an extension method that emits one of them at a point. Each
 * call builds a particle system of its own, with its own colour, scale and layer, so the shared
 * style is only read, and it schedules that system's removal.
 */
namespace LinkDuel.Game.Presentation.Effects;

/// <summary>One-shot particles: <c>this.Burst(Bursts.Sparks, piece.ScreenPosition, piece.Color)</c>.</summary>
public static class Bursts
{
    public static ParticleStyle Sparks { get; } = new("fx/spark")
    {
        Burst = 12,
        Speed = (70, 170),
        Size = (7, 14),
        Spin = (-200, 200),
        Drag = 4,
    };

    public static ParticleStyle Shards { get; } = new("fx/shard")
    {
        Burst = 8,
        Speed = (60, 140),
        Size = (6, 11),
        Spin = (-400, 400),
        Gravity = new(0, -380),
    };

    public static ParticleStyle Puff { get; } = new("fx/smoke")
    {
        Burst = 7,
        Speed = (30, 70),
        Size = (14, 22),
        Spin = (-60, 60),
        EndScale = 1.6f,
        Drag = 3,
    };

    /// <summary>
    /// One still particle that lives exactly 0.35 seconds and grows from 18 to 18 × 4 = 72, before
    /// the caller's scale.
    /// </summary>
    public static ParticleStyle Ring { get; } =
        new("fx/ring") { Burst = 1, Life = (0.35f, 0.35f), Speed = (0, 0), Size = (18, 18), EndScale = 4 };

    public static ParticleStyle Flash { get; } =
        new("fx/glow") { Burst = 1, Life = (0.25f, 0.25f), Speed = (0, 0), Size = (50, 50), EndScale = 1.8f };

    public static ParticleStyle Confetti { get; } = new("fx/confetti")
    {
        Burst = 40,
        Life = (1, 1.8f),
        Speed = (120, 380),
        Size = (7, 12),
        Spin = (-500, 500),
        EndScale = 0.8f,
        Gravity = new(0, -140),
        Drag = 2.5f,
        Colors = Palette.Confetti,
    };

    /// <summary>Emits a style's burst at a point of the screen. The particles outlive the node that asked.</summary>
    public static void Burst(
        this Node source,
        ParticleStyle style,
        Vector2 screenPosition,
        Color? color = null,
        float scale = 1,
        int layer = Layers.Tooltip)
    {
        // The particles hang on the scene and not on the source, so destroying the source leaves
        // them alone. With no current scene, the persistent one takes them.
        var scenes = source.Stage.Scenes;
        var particles = (scenes.Current ?? scenes.Persistent).Add(new ParticleSystem(style)
        {
            Position = screenPosition,
            Scale = new Vector2(scale),
            StartColor = color ?? Color.White,
            DrawOrder = layer,
        });
        particles.Emit(style.Burst);
        // Waits for the upper end of the life range, so that the longest-lived particle can
        // finish: 1.8 seconds for Confetti.
        particles.DestroyAfter(style.Life.Max);
    }
}
