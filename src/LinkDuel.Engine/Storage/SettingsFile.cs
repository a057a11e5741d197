/*
 * Loads settings from JSON into a dictionary and saves them back. Read gives an empty dictionary
 * when the file is missing, and also when it cannot be used, after SetAside has tried to move it
 * away. Write goes through AtomicFile and logs file faults, so its caller is not told that a save
 * failed.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine.Storage;

/// <summary>The JSON file behind a <see cref="SettingsStore"/>. Trouble with it is logged, never fatal.</summary>
internal sealed class SettingsFile(string path, ILogger log)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public Dictionary<string, object> Read()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            // The JSON text "null" deserialises to null, so it is thrown to join the path of
            // malformed text.
            var stored = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path))
                ?? throw new JsonException("The file holds no settings.");
            return stored.ToDictionary(entry => entry.Key, entry => ValueOf(entry.Value));
        }
        catch (Exception fault) when (fault is JsonException || IsFileFault(fault))
        {
            SetAside(fault);
            return [];
        }
    }

    public void Write(Dictionary<string, object> values)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(values, Indented));
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            log.LogError("The settings could not be saved to {Path}: {Reason}", path, fault.Message);
        }
    }

    private static bool IsFileFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Gives only string or int. A fraction, true, null or 3000000000 throws, and one such entry
    /// makes Read set the whole file aside.
    /// </summary>
    private static object ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString()!,
        JsonValueKind.Number when element.TryGetInt32(out var number) => number,
        _ => throw new JsonException("A setting is neither an integer nor a text."),
    };

    private void SetAside(Exception reason)
    {
        var aside = path + ".unreadable";
        log.LogWarning("Unreadable settings are set aside as {Path}: {Reason}", aside, reason.Message);
        try
        {
            // Replaces a file set aside earlier. If the move fails, the unreadable file stays
            // until a Write replaces it.
            File.Move(path, aside, overwrite: true);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            log.LogError("The unreadable settings could not be moved: {Reason}", fault.Message);
        }
    }
}
