using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace LinkDuel.Server.Backend;

/// <summary>A request's JSON object, read into the record that its handler expects or refused.</summary>
internal readonly struct RequestBody
{
    private readonly JsonElement json;

    /// <summary>No bytes at all count as an object without members.</summary>
    public RequestBody(byte[] bytes)
    {
        try
        {
            json = JsonElement.Parse(bytes.Length == 0 ? "{}"u8 : bytes);
        }
        catch (JsonException)
        {
            throw Refusal.Invalid("The body is not valid JSON.");
        }

        if (json.ValueKind != JsonValueKind.Object)
        {
            throw Refusal.Invalid("The body must be a JSON object.");
        }
    }

    public T As<T>(JsonTypeInfo<T> type)
    {
        try
        {
            return json.Deserialize(type)!;
        }
        catch (JsonException)
        {
            // The reader's own message may quote the body, and the body may hold a device id.
            string members = string.Join(", ", type.Properties.Select(member => $"\"{member.Name}\""));
            throw Refusal.Invalid($"A member is missing or of the wrong type; expected are {members}.");
        }
    }
}
