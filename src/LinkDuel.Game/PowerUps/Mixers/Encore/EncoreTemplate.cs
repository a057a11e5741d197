using LinkDuel.Game.Board;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers.Encore;

/// <summary>The data of <see cref="MixerEncore"/> and of its spotlights.</summary>
public sealed record EncoreTemplate : MixerTemplate
{
    /// <summary>The steps from a spotlight to the cells it repaints. One that leaves the board hits its edge.</summary>
    public required IReadOnlyList<Cell> PaintPattern { get; init; }

    /// <summary>How many cells a new spotlight tries to keep from all the earlier ones of the match.</summary>
    public float DistanceBetweenSpawns { get; init; }

    /// <summary>The item indexes of the pieces that may be repainted.</summary>
    public IReadOnlyList<int> PaintableTypes { get; init; } =
        [ItemIndexes.MasterColor, ItemIndexes.GuestColor, .. ItemIndexes.Neutrals];

    /// <summary>The colours that a spotlight stays on.</summary>
    public IReadOnlyList<int> AllowedTypes { get; init; } = ItemIndexes.Neutrals;

    public override IEnumerable<string> Faults(BoardContent board) =>
        AllowedTypes.All(ItemIndexes.Neutrals.Contains) ? [] : ["allowedTypes may list neutral colours only"];

    public override Mixer Create(MatchContext match) => new MixerEncore(match, this);
}
