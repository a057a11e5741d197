using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Leagues;

/// <summary>
/// One step of the ladder: a range of trophies, the rules that are played in it and the rewards on the way.
/// </summary>
/// <param name="Length">How many trophies the range spans.</param>
/// <param name="RuleSet">Null for a league that draws its modifier, or names one that does not exist.</param>
public sealed record League(
    BackendLeagueData Row,
    int Length,
    ScriptableDebugSettings? RuleSet,
    IReadOnlyList<BackendLeagueRewards> Rewards)
{
    /// <summary>The modifier id of a league that draws a modifier on every visit of the menu.</summary>
    public const string RandomMixer = "Random";

    private static readonly IReadOnlyList<string> Divisions = ["I", "II", "III", "IV", "V"];

    public string LeagueName => Row.LeagueId;

    public int TrophiesNeeded => Row.TrophiesNeeded;

    /// <summary>The first trophy count above the range.</summary>
    public int End => TrophiesNeeded + Length;

    public bool IsRandom => Row.MixerId == RandomMixer;

    /// <summary>The numeral that the name ends in, or 0.</summary>
    public int Division => RomanToInt(LeagueName[(LeagueName.LastIndexOf(' ') + 1)..]);

    public static string IntToRoman(int division) => Divisions.ElementAtOrDefault(division - 1) ?? "X";

    public static int RomanToInt(string? numeral) => Divisions.ToList().IndexOf(numeral ?? "") + 1;

    public bool Holds(int trophies) => trophies >= TrophiesNeeded && trophies < End;

    /// <summary>How far through the range a trophy count lies, from 0 to 1.</summary>
    public float ProgressAt(int trophies) => Math.Clamp((trophies - TrophiesNeeded) / (float)Length, 0, 1);
}
