namespace LinkDuel.Engine.Sound.Recipes;

/// <summary>One voice of a recipe, playing a row of notes. Times are in seconds.</summary>
public sealed record SoundLayer
{
    public required Timbre Timbre { get; init; }

    /// <summary>The notes, as <see cref="Score"/> reads them: "C5 E5 . C4+G4 -".</summary>
    public required string Notes { get; init; }

    /// <summary>When the first note begins.</summary>
    public float At { get; init; }

    /// <summary>The time from one note to the next.</summary>
    public float Step { get; init; } = 0.08f;

    /// <summary>How many times the row is played.</summary>
    public int Times { get; init; } = 1;

    public float Attack { get; init; } = 0.004f;

    /// <summary>How long a note takes to die away once it is no longer held.</summary>
    public float Decay { get; init; } = 0.25f;

    /// <summary>Semitones by which each note glides over its length.</summary>
    public float Slide { get; init; }

    /// <summary>Semitones by which each note wavers.</summary>
    public float Vibrato { get; init; }

    /// <summary>Loudness against the recipe's other layers.</summary>
    public float Level { get; init; } = 1;

    /// <summary>When the last note has died away.</summary>
    public float End() => Play().Max(note => note.Start + Attack + note.Hold + Decay);

    internal IEnumerable<Note> Play() =>
        Score.Read(string.Join(' ', Enumerable.Repeat(Notes, Times)), At, Step);

    internal IEnumerable<string> Faults()
    {
        if (At < 0 || Step <= 0 || Times < 1 || Attack <= 0 || Decay <= 0 || Level <= 0)
        {
            yield return $"has a time or level out of range in the layer \"{Notes}\"";
        }

        if (!Score.IsReadable(Notes))
        {
            yield return $"has unreadable notes \"{Notes}\"";
        }
    }
}
