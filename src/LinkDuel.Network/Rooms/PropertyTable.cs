/*
 * Keeps room and player properties in a dictionary whose readers turn absent or unreadable values
 * into a fallback, and sizes entries for the share limits in SharedProperties.
 */
namespace LinkDuel.Network.Rooms;

/// <summary>Properties by key, with lenient readers that answer a fallback for a missing key.</summary>
public sealed class PropertyTable : Dictionary<PropertyKey, NetValue>
{
    public PropertyTable()
    {
    }

    public PropertyTable(IEnumerable<KeyValuePair<PropertyKey, NetValue>> entries)
        : base(entries)
    {
    }

    internal int Size => this.Sum(SizeOf);

    /// <summary>
    /// A missing key yields a value of kind None, whose empty text fails to parse, hence the
    /// fallback.
    /// </summary>
    public int GetInt(PropertyKey key, int fallback = 0) => this.GetValueOrDefault(key).AsInt(fallback);

    public bool GetBool(PropertyKey key, bool fallback = false) => this.GetValueOrDefault(key).AsBool(fallback);

    public string GetText(PropertyKey key, string fallback = "") => this.GetValueOrDefault(key).AsText(fallback);

    public override string ToString() => $"{{{string.Join(", ", this.Select(entry => $"{entry.Key}={entry.Value}"))}}}";

    /// <summary>
    /// A byte key's null text converts to an empty string, costing 16; "ab" with an int costs 20 +
    /// 16 = 36.
    /// </summary>
    internal static int SizeOf(KeyValuePair<PropertyKey, NetValue> entry) =>
        ((NetValue)entry.Key.Text).Size + entry.Value.Size;

    /// <summary>
    /// Overwrites matching keys and keeps the rest, so merging cannot remove an entry.
    /// </summary>
    internal void Merge(PropertyTable changes)
    {
        foreach (var (key, value) in changes)
        {
            this[key] = value;
        }
    }
}
