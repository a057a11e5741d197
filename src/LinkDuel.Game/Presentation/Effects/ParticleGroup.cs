namespace LinkDuel.Game.Presentation.Effects;

/// <summary>Several particle systems that are coloured, aimed and played as one.</summary>
public sealed class ParticleGroup : Node
{
    private readonly ParticleSystem[] particles;

    public ParticleGroup(params ParticleSystem[] particles) => this.particles = [.. particles.Select(Add)];

    public void SetColor(Color color) => Array.ForEach(particles, system => system.StartColor = color);

    /// <summary>Narrows every system to an arc, and turns the first. Both are in degrees.</summary>
    public void SetArc(float arc, int rotation)
    {
        particles.FirstOrDefault()?.Rotation = rotation;
        Array.ForEach(particles, system => system.Arc = arc);
    }

    public void Play() => Array.ForEach(particles, static system => system.Play());

    public void Stop() => Array.ForEach(particles, static system => system.Stop());
}
