namespace LinkDuel.Engine.Sound.Recipes;

/// <summary>How one sound event is synthesised: layers of notes, mixed and brought to a set loudness.</summary>
public sealed record SoundRecipe
{
    public required IReadOnlyList<SoundLayer> Layers { get; init; }

    /// <summary>The level of the loudest sample, above 0 and at most 1.</summary>
    public float Peak { get; init; } = 0.4f;

    /// <summary>When set, the sound repeats for ever after this many seconds; tails wrap round to its start.</summary>
    public float? LoopSeconds { get; init; }

    /// <summary>How strongly the sound rings on in the room, from 0 to 1.</summary>
    public float Room { get; init; }

    /// <summary>The sound's length in seconds, or that of one turn of a loop.</summary>
    public float Duration() =>
        LoopSeconds ?? Layers.Max(layer => layer.End()) + (Room > 0 ? Synthesis.RoomEcho.TailSeconds : 0);

    /// <summary>Says everything that keeps the recipe from being played.</summary>
    public IEnumerable<string> Faults()
    {
        if (Layers.Count == 0)
        {
            yield return "has no layers";
        }

        if (Peak is <= 0 or > 1 || Room is < 0 or > 1 || LoopSeconds <= 0)
        {
            yield return "has a peak, room or loop length out of range";
        }

        foreach (var fault in Layers.SelectMany(layer => layer.Faults()))
        {
            yield return fault;
        }
    }
}
