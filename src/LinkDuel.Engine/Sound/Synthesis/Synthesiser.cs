using System.Runtime.InteropServices;
using LinkDuel.Engine.Sound.Recipes;

namespace LinkDuel.Engine.Sound.Synthesis;

/// <summary>Turns a recipe into mono samples. The same recipe always gives the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    private const float VibratoHertz = 7;
    private const float DecaySteepness = 4;

    /// <summary>Notes glide by this many samples at a time, which no ear notices and spares most of the work.</summary>
    private const int GlideBlock = 16;

    public static float[] Render(SoundRecipe recipe) => Render(recipe, static samples => samples.ToArray());

    /// <summary>
    /// Synthesises in working memory outside the collector's heap, which goes back to the system as soon as
    /// <paramref name="keep"/> has made of the samples what is to be kept. On the collector's heap, it stayed taken
    /// long after the start had synthesised every sound.
    /// </summary>
    public static unsafe T Render<T>(SoundRecipe recipe, Func<ReadOnlySpan<float>, T> keep)
    {
        var ringing = SamplesIn(recipe.Layers.Max(layer => layer.End()) + RoomEcho.TailSeconds);
        var length = SamplesIn(recipe.Duration());
        var size = Math.Max(ringing, length);
        var memory = NativeMemory.AllocZeroed((nuint)size, sizeof(float));
        try
        {
            var work = new Span<float>(memory, size);
            var mix = work[..ringing];
            foreach (var layer in recipe.Layers)
            {
                foreach (var note in layer.Play())
                {
                    AddNote(mix, layer, note);
                }
            }

            if (recipe.Room > 0)
            {
                RoomEcho.Apply(mix, recipe.Room);
            }

            var samples = Fold(work, ringing, length);
            Normalise(samples, recipe.Peak);
            return keep(samples);
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }

    internal static int SamplesIn(float seconds) => Math.Max(1, (int)(seconds * SampleRate));

    private static void AddNote(Span<float> mix, SoundLayer layer, Note note)
    {
        var first = (int)(note.Start * SampleRate);
        var length = layer.Attack + note.Hold + layer.Decay;
        var count = SamplesIn(length);
        var oscillator = new Oscillator(layer.Timbre, seed: unchecked((uint)(first + 1) * 2654435761));
        var hertz = note.Hertz;
        for (var index = 0; index < count; index++)
        {
            var time = index / (float)SampleRate;
            if (index % GlideBlock == 0)
            {
                var bend = layer.Slide * time / length + layer.Vibrato * MathF.Sin(MathF.Tau * VibratoHertz * time);
                hertz = note.Hertz * MathF.Pow(2, bend / 12);
            }

            var loudness = Envelope(layer, note, time);
            mix[first + index] += layer.Level * loudness * oscillator.Next(hertz, loudness);
        }
    }

    /// <summary>Rises from exactly 0 and returns to exactly 0, so that no note clicks.</summary>
    private static float Envelope(SoundLayer layer, Note note, float time)
    {
        if (time < layer.Attack)
        {
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * time / layer.Attack);
        }

        var decayed = Math.Clamp((time - layer.Attack - note.Hold) / layer.Decay, 0, 1);
        return MathF.Exp(-DecaySteepness * decayed) * (1 - decayed * decayed);
    }

    /// <summary>
    /// Adds whatever rings past the end onto the start, which makes a loop seamless. The mix is the first
    /// <paramref name="ringing"/> samples of <paramref name="work"/>, and what follows them is silence.
    /// </summary>
    private static Span<float> Fold(Span<float> work, int ringing, int length)
    {
        for (var index = length; index < ringing; index++)
        {
            work[index % length] += work[index];
        }

        return work[..length];
    }

    private static void Normalise(Span<float> samples, float peak)
    {
        var loudest = float.Epsilon;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        var scale = peak / loudest;
        foreach (ref var sample in samples)
        {
            sample *= scale;
        }
    }
}
