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

    public static float[] Render(SoundRecipe recipe)
    {
        var ringsUntil = recipe.Layers.Max(layer => layer.End()) + RoomEcho.TailSeconds;
        var mix = new float[SamplesIn(ringsUntil)];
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

        var samples = Fold(mix, SamplesIn(recipe.Duration()));
        Normalise(samples, recipe.Peak);
        return samples;
    }

    internal static int SamplesIn(float seconds) => Math.Max(1, (int)(seconds * SampleRate));

    private static void AddNote(float[] mix, SoundLayer layer, Note note)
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

    /// <summary>Adds whatever rings past the end onto the start, which makes a loop seamless.</summary>
    private static float[] Fold(float[] mix, int length)
    {
        var samples = new float[length];
        for (var index = 0; index < mix.Length; index++)
        {
            samples[index % length] += mix[index];
        }

        return samples;
    }

    private static void Normalise(float[] samples, float peak)
    {
        var scale = peak / Math.Max(samples.Max(MathF.Abs), float.Epsilon);
        for (var index = 0; index < samples.Length; index++)
        {
            samples[index] *= scale;
        }
    }
}
