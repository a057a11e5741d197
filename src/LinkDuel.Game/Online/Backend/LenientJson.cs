/*
 * Adds reading methods to JsonElement that accept a value in more than one JSON form and report
 * misfits as a JsonException. The conversions all go through AsText, so 12 and "12" read alike,
 * and the object and array readers first check the kind through Expect.
 */
using System.Globalization;
using System.Text.Json;

namespace LinkDuel.Game.Online.Backend;

/// <summary>Reads the backend's results, where a number may come as text and a text as any value.</summary>
internal static class LenientJson
{
    extension(JsonElement json)
    {
        /// <exception cref="JsonException">This is no object, or it lacks the member.</exception>
        public JsonElement Member(string name) =>
            json.Optional(name) ?? throw new JsonException($"\"{name}\" is missing");

        // A JSON null counts as absent. Asking something that is no object still throws, so
        // chained calls tolerate gaps but not wrong shapes.
        public JsonElement? Optional(string name) =>
            json.Expect(JsonValueKind.Object).TryGetProperty(name, out var value)
            && value.ValueKind != JsonValueKind.Null
                ? value
                : null;

        public string AsText() => json.ToString();

        // The invariant culture keeps the point as decimal sign whatever the player's locale.
        public double AsNumber() => double.TryParse(json.AsText(), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new JsonException($"{json.GetRawText()} is not a number");

        // Math.Round takes halves to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The range
        // check comes before the cast, and NaN fails it too.
        public int AsInt() => Math.Round(json.AsNumber()) is >= int.MinValue and <= int.MaxValue and var whole
            ? (int)whole
            : throw new JsonException($"{json.GetRawText()} is out of range");

        // Case does not matter, which is needed because a JSON true turns into the text "True".
        public bool AsBool() => bool.TryParse(json.AsText(), out var flag)
            ? flag
            : throw new JsonException($"{json.GetRawText()} is not a flag");

        public IEnumerable<JsonElement> Elements() => json.Expect(JsonValueKind.Array).EnumerateArray();

        public IEnumerable<JsonProperty> Members() => json.Expect(JsonValueKind.Object).EnumerateObject();

        private JsonElement Expect(JsonValueKind kind) =>
            json.ValueKind == kind ? json : throw new JsonException($"expected {kind} but found {json.ValueKind}");
    }
}
