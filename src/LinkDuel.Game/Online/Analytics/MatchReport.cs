using System.Globalization;

namespace LinkDuel.Game.Online.Analytics;

/// <summary>What a player went into a match with: the league's id, the loadout's item ids, and against whom.</summary>
public sealed record MatchEntry(string Mixer, string Booster, string Ability, string Perk, bool Online)
{
    internal (string Name, string Value)[] Parameters =>
        [("mixer", Mixer), ("booster", Booster), ("ability", Ability), ("perk", Perk), ("online", Online.ToString())];
}

/// <summary>How a match went for the player.</summary>
public sealed record MatchReport(MatchEntry Entry)
{
    public required int Coins { get; init; }

    public required int Trophies { get; init; }

    /// <summary>In seconds.</summary>
    public required float MatchLength { get; init; }

    public required int BoosterUses { get; init; }

    /// <summary>Not measured; the event keeps its place for it.</summary>
    public int AvgBoosterPerTurn { get; init; } = -1;

    public required int Score { get; init; }

    public required int ScoreDiff { get; init; }

    public required bool IsWinner { get; init; }

    internal (string Name, string Value)[] Parameters =>
    [
        .. Entry.Parameters,
        ("coins", Text(Coins)),
        ("trophies", Text(Trophies)),
        ("matchLength", Text(MatchLength)),
        ("boosterUses", Text(BoosterUses)),
        ("avgBoosterPerTurn", Text(AvgBoosterPerTurn)),
        ("score", Text(Score)),
        ("scoreDiff", Text(ScoreDiff)),
        ("isWinner", Text(IsWinner)),
    ];

    private static string Text(IConvertible value) => value.ToString(CultureInfo.InvariantCulture);
}
