namespace LinkDuel.Engine.Figures;

/// <summary>A keyframed animation as the designer wrote it. Keys are seconds from its start.</summary>
public sealed record FigureAnimation
{
    public required float Duration { get; init; }

    public required IReadOnlyList<BoneCurve> Curves { get; init; }

    /// <summary>For each slot, the look it takes from each key on; null hands the slot back.</summary>
    public IReadOnlyDictionary<string, SortedList<float, string?>> Looks { get; init; } =
        new Dictionary<string, SortedList<float, string?>>();
}
