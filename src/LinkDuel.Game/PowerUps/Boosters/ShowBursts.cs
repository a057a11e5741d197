using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Boosters;

/// <summary>The particles that the boosters' shows share.</summary>
internal static class ShowBursts
{
    private const float RingSize = 72;

    /// <summary>A ring that spreads from a blow, in a shower of sparks.</summary>
    public static void Impact(this Node show, Vector2 position, Color color, float size)
    {
        show.Burst(Bursts.Ring, position, color, size / RingSize, Layers.BoosterShow);
        show.Burst(Bursts.Sparks, position, color, size / RingSize, Layers.BoosterShow);
    }

    public static void Scatter(this Node show, Vector2 position, ParticleStyle style) =>
        show.Burst(style, position, layer: Layers.BoosterShow);
}
