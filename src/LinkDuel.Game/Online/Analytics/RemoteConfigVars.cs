/*
 * Holds values by key and converts them on each read, with the invariant culture, so that the text
 * "1.5" reads alike on every machine. A missing key throws.
 */
using System.Globalization;

namespace LinkDuel.Game.Online.Analytics;

/// <summary>Remotely configured values, read as the type that the caller needs.</summary>
public sealed class RemoteConfigVars
{
    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    public Dictionary<string, IConvertible> Values { get; } = [];

    public object GetValue(string key) => Values[key];

    public string GetStringValue(string key) => Values[key].ToString(Culture);

    /// <summary>
    /// Rounds to the nearest whole number, and halves to the even one: 2.5 gives 2 and 3.5 gives 4.
    /// Text that is no whole number throws.
    /// </summary>
    public int GetIntValue(string key) => Values[key].ToInt32(Culture);

    public long GetLongValue(string key) => Values[key].ToInt64(Culture);

    public float GetFloatValue(string key) => Values[key].ToSingle(Culture);

    public double GetDoubleValue(string key) => Values[key].ToDouble(Culture);
}
