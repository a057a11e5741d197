/*
 * Draws short-lived pictures that fly out of a node. Emit fixes everything random about a particle
 * at birth and appends it to a list; Update drops expired particles and emits those due at the
 * style's rate; Draw works out place, size and fade from the clock without changing the list. Play
 * and Stop only switch the steady emission, so Update must keep running after Stop to clear the
 * list.
 */
using System.Numerics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Widgets;

/// <summary>
/// Emits particles. A particle's place follows from its age, so particles cost nothing until they are drawn.
/// </summary>
public class ParticleSystem(ParticleStyle style) : Node, IUpdatable
{
    private const float FadeShare = 0.35f;

    private readonly List<Particle> particles = [];
    /// <summary>
    /// The fraction of a particle carried between updates, so that low rates still emit.
    /// </summary>
    private float owed;

    /// <summary>
    /// Multiplied in at birth, so a change leaves the particles already flying as they are.
    /// </summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The width of the arc that particles leave in, in degrees.</summary>
    public float Arc { get; set; } = 360;

    public bool PlaysOnAwake { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>Emits the style's burst, and goes on at the style's rate until stopped.</summary>
    public void Play()
    {
        // A style without a rate gives its burst alone and never counts as playing.
        IsPlaying = style.Rate > 0;
        Emit(style.Burst);
    }

    /// <summary>Stops emitting; the particles in the air live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Emit(int count)
    {
        var random = Stage.LocalRandom;
        for (var i = 0; i < count; i++)
        {
            var origin = new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * style.Area;
            // With a direction of 90 and an arc of 60, headings run from 60 to 120.
            var heading = style.Direction + (random.Range(-0.5f, 0.5f) * Arc);
            particles.Add(new Particle(
                Stage.Clock.Time,
                Within(style.Life),
                style.Trails ? this.ToScreen(origin) : origin,
                Angles.Direction(heading) * Within(style.Speed),
                Within(style.Size),
                heading,
                Within(style.Spin),
                style.Colors.Count > 0 ? random.Pick(style.Colors) * StartColor : StartColor));
        }

        float Within((float Min, float Max) range) => random.Range(range.Min, range.Max);
    }

    public void Update()
    {
        // The list is in order of birth but lives differ, so an expired particle can wait behind a
        // longer-lived one; Draw skips it meanwhile.
        while (particles.Count > 0 && Stage.Clock.Time - particles[0].Born >= particles[0].Life)
        {
            particles.RemoveAt(0);
        }

        if (IsPlaying && (owed += style.Rate * Stage.Clock.DeltaTime) >= 1)
        {
            // At 1.6 owed, one particle is emitted and 0.6 stays for the next update.
            Emit((int)owed);
            owed %= 1;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (var particle in particles)
        {
            // Subtracted as doubles, since a float clock would grow coarse over a long run.
            var age = (float)(Stage.Clock.Time - particle.Born);
            var spent = age / particle.Life;
            if (spent >= 1)
            {
                continue;
            }

            // Speed decays exponentially and this is its integral: with a drag of 2, a particle
            // never flies further than half a second's worth of its first speed. Zero drag needs
            // its own case, or it would divide by zero.
            var flown = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * age)) / style.Drag : age;
            var origin = style.Trails ? this.FromScreen(particle.Origin) : particle.Origin;
            var place = origin + (particle.Velocity * flown) + (style.Gravity * age * age / 2);
            var size = new Vector2(particle.Size * float.Lerp(1, style.EndScale, spent));
            // Opaque until 65% of its life is spent, then fading evenly: at 82.5% the alpha is
            // halved.
            var color = particle.Color.WithAlpha(particle.Color.A * MathF.Min(1, (1 - spent) / FadeShare));
            var move = Matrix3x2.CreateRotation(float.DegreesToRadians(-particle.Heading - (particle.Spin * age)));
            move.Translation = Painter.ToCanvas(place);
            painter.DrawPicture(style.Picture, Painter.Centred(size), color, move);
        }
    }

    protected override void Awake()
    {
        Stage.Art.Require(style.Picture, this);
        if (PlaysOnAwake)
        {
            Play();
        }
    }

    private readonly record struct Particle(
        double Born, float Life, Vector2 Origin, Vector2 Velocity, float Size, float Heading, float Spin, Color Color);
}
