using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine.Storage;

/// <summary>
/// One player's stored settings: integers and texts by key. A key read as the other type gives the fallback.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, object> values;
    private readonly SettingsFile? file;

    /// <summary>Creates an empty store that lives in memory only.</summary>
    public SettingsStore() => values = [];

    /// <summary>Opens the store kept in a file. Every change is written at once.</summary>
    public SettingsStore(string path, ILogger log)
    {
        file = new SettingsFile(path, log);
        values = file.Read();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            file?.Write(values);
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        file?.Write(values);
    }

    private void Set(string key, object value)
    {
        if (!value.Equals(values.GetValueOrDefault(key)))
        {
            values[key] = value;
            file?.Write(values);
        }
    }
}
