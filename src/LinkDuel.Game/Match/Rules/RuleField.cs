/*
 * Turns values of a rule set into text and back through pairs of delegates. Read gives one text
 * per input, and Write expects the texts in that same number and order, since it picks them by
 * index. Rule sets are immutable records, so a successful Write returns a changed copy, and
 * several edits must each start from the previous result. Text and Parse share the invariant
 * culture, which lets Write accept whatever Read produced.
 */
using System.Globalization;
using LinkDuel.Game.Board;

namespace LinkDuel.Game.Match.Rules;

/// <summary>One line of the rule editor: a named value of a rule set, as the texts of its inputs.</summary>
/// <param name="Write">Gives the changed rule set, or null when a text is not a number that a match can use.</param>
public sealed record RuleField(
    string Name,
    Func<ScriptableDebugSettings, string[]> Read,
    Func<ScriptableDebugSettings, string[], ScriptableDebugSettings?> Write)
{
    /// <summary>
    /// As a least value this lets every int through, negative ones included.
    /// </summary>
    private const int Unbounded = int.MinValue;
    private const int SmallestGridSide = 3;
    private const int LargestGridSide = 16;

    /// <summary>
    /// The last argument of Number is the lowest value accepted, itself included: a game speed of
    /// 0.1 passes, 0.05 gives null. It also takes part in inferring T, so a plain 0 beside a float
    /// property becomes a float.
    /// </summary>
    public static IReadOnlyList<RuleField> All { get; } =
    [
        Number("Game speed", r => r.GameSpeed, (r, v) => r with { GameSpeed = v }, 0.1f),
        Number("Rounds per match", r => r.RoundsPerMatch, (r, v) => r with { RoundsPerMatch = v }, 1),
        Number("Moves per round", r => r.MovesPerRound, (r, v) => r with { MovesPerRound = v }, 1),
        Number("Time per round", r => r.TimePerRound, (r, v) => r with { TimePerRound = v }, 0),
        new("Grid size", rules => [Text(rules.GridSize.X), Text(rules.GridSize.Y)], WriteGridSize),
        Number("Grid seed", r => r.GridSeed, (r, v) => r with { GridSeed = v }, Unbounded),
        Number("Minimum link", r => r.MinimumLinkSize, (r, v) => r with { MinimumLinkSize = v }, 1),
        Number("Execute time", r => r.ExecuteTime, (r, v) => r with { ExecuteTime = v }, 0),
        Number(
            "Execute time multiplier",
            r => r.ExecuteTimeMultiplier,
            (r, v) => r with { ExecuteTimeMultiplier = v },
            0),
        Number(
            "Execute time minimum",
            r => r.ExecuteTimeMinimum,
            (r, v) => r with { ExecuteTimeMinimum = v },
            0),
        Number("Item drop delay", r => r.ItemDropDelay, (r, v) => r with { ItemDropDelay = v }, 0),
        Number("Item drop time", r => r.ItemDropTime, (r, v) => r with { ItemDropTime = v }, 0),
        Length("Propeller at link", r => r.PropellerAtLink, (r, v) => r with { PropellerAtLink = v }),
        Length("Rocket at link", r => r.RocketAtLink, (r, v) => r with { RocketAtLink = v }),
        Length("Bomb at link", r => r.BombAtLink, (r, v) => r with { BombAtLink = v }),
        Length("Disco at link", r => r.DiscoAtLink, (r, v) => r with { DiscoAtLink = v }),
        Length("Extra move at link", r => r.ExtraMoveAtLink, (r, v) => r with { ExtraMoveAtLink = v }),
        Length("Extra time at link", r => r.ExtraTimeAtLink, (r, v) => r with { ExtraTimeAtLink = v }),
        Number(
            "Extra time multiplier",
            r => r.ExtraTimeMultiplier,
            (r, v) => r with { ExtraTimeMultiplier = v },
            0),
    ];

    /// <summary>
    /// Has no lower bound because ScriptableDebugSettings.Never is -1 and must remain enterable.
    /// </summary>
    private static RuleField Length(
        string name,
        Func<ScriptableDebugSettings, int> read,
        Func<ScriptableDebugSettings, int, ScriptableDebugSettings> write) => Number(name, read, write, Unbounded);

    /// <summary>
    /// Parsing comes first, so text that is no number and a number under the least value both end
    /// as null, and write only sees accepted values.
    /// </summary>
    private static RuleField Number<T>(
        string name,
        Func<ScriptableDebugSettings, T> read,
        Func<ScriptableDebugSettings, T, ScriptableDebugSettings> write,
        T least)
        where T : struct, INumber<T> => new(
            name,
            rules => [Text(read(rules))],
            (rules, texts) => Parse<T>(texts[0]) is { } value && value >= least ? write(rules, value) : null);

    /// <summary>
    /// Both sides must pass or neither is changed: "3" and "16" give a 3 by 16 grid, "2" and "7"
    /// give null. A failed parse is null, which matches no range.
    /// </summary>
    private static ScriptableDebugSettings? WriteGridSize(ScriptableDebugSettings rules, string[] texts) =>
        Parse<int>(texts[0]) is >= SmallestGridSide and <= LargestGridSide and var x
        && Parse<int>(texts[1]) is >= SmallestGridSide and <= LargestGridSide and var y
            ? rules with { GridSize = new Cell(x, y) }
            : null;

    /// <summary>
    /// With the device's culture, 0.05 could become "0,05", which Parse refuses.
    /// </summary>
    private static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// The Float style allows a sign, outer spaces, a decimal point and an exponent, but no
    /// thousands separators. For an int, "2.0" gives 2 and "2.5" gives null. IsFinite turns away
    /// "NaN" and infinities, which a float parse accepts.
    /// </summary>
    private static T? Parse<T>(string text)
        where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value)
            ? value
            : null;
}
