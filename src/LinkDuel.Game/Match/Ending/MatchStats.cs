namespace LinkDuel.Game.Match.Ending;

/// <summary>The local player's figures of the running or the last match, for the results and for analytics.</summary>
public sealed class MatchStats
{
    public int BoosterUses { get; set; }

    public int PerkUses { get; set; }

    /// <summary>The links that the local player has executed.</summary>
    public int TotalMoves { get; set; }

    public int RoundsCount { get; set; }

    public int MovesPerRound { get; set; }

    /// <summary>In seconds.</summary>
    public int MatchLength { get; set; }

    public int TotalScore { get; set; }

    public int ScoreDiff { get; set; }

    public int AvgScorePerMove => TotalScore > 0 && TotalMoves != 0 ? TotalScore / TotalMoves : 0;

    public int AvgTimePerRound =>
        MovesPerRound * RoundsCount is var moves and not 0 ? (int)MathF.Round((float)MatchLength / moves) : 0;

    /// <summary>The text of the statistics panel.</summary>
    public string StatsText =>
        $"Booster uses: {BoosterUses}\nPerk uses: {PerkUses}\nRounds count: {RoundsCount}\n"
        + $"Match length: {MatchLength} seconds\nMoves per round: {MovesPerRound}\nTotal score: {TotalScore}\n"
        + $"Avg score per move: {AvgScorePerMove}\nMax score per move: later\nMin score one move: later\n"
        + $"Avg time per round: {AvgTimePerRound} seconds";

    public void Clear() =>
        BoosterUses = PerkUses = TotalMoves = RoundsCount = MovesPerRound = MatchLength = TotalScore = ScoreDiff = 0;
}
