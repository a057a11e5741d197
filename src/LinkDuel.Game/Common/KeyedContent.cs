namespace LinkDuel.Game.Common;

/// <summary>Reads the registry's tables.</summary>
internal static class KeyedContent
{
    /// <summary>Reads a folder of one record a file into a table in key order.</summary>
    /// <param name="keys">The keys that this content may have; the first must be there if it is a default.</param>
    public static IReadOnlyDictionary<int, T> ReadTable<T>(this ContentReader content, string folder, KeyRange keys)
        where T : class, IKeyed
    {
        SortedDictionary<int, T> table = [];
        foreach (var (name, record) in content.ReadFolder<T>(folder))
        {
            var file = $"{folder}/{name}.json";
            content.Check(
                file, keys.Contains(record.Key), $"the key {record.Key} is not from {keys.First} to {keys.Last}");
            content.Check(file, table.TryAdd(record.Key, record), $"the key {record.Key} is taken");
        }

        content.Check(
            folder, !keys.FirstIsDefault || table.ContainsKey(keys.First), $"nothing has the key {keys.First}");
        return table;
    }

    /// <summary>Reads a file that gives names to entries of a table, each by its key.</summary>
    public static IReadOnlyDictionary<string, T> ReadLookup<T>(
        this ContentReader content, string file, IReadOnlyDictionary<int, T> table)
    {
        Dictionary<string, T> lookup = [];
        foreach (var (name, key) in content.Read<Dictionary<string, int>>(file) ?? [])
        {
            var isKnown = table.TryGetValue(key, out var entry) && lookup.TryAdd(name, entry);
            content.Check(file, isKnown, $"{name}: nothing has the key {key}");
        }

        return lookup;
    }

    /// <summary>For a table whose entries are reached by counting up from its first key.</summary>
    public static void CheckConsecutive(this ContentReader content, string folder, IEnumerable<int> keys) =>
        content.Check(folder, keys.Zip(keys.Skip(1)).All(pair => pair.Second == pair.First + 1), "the keys have a gap");
}
