using System.Text.Json.Serialization;

namespace LinkDuel.Game.Match.Rooms.Snapshots;

/// <summary>
/// How snapshots are written, worked out when the game is compiled: working it out at run time cost the step that
/// saved the first snapshot about ten milliseconds.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(SerializedStaticGameState))]
[JsonSerializable(typeof(SerializedVariableGameState))]
internal sealed partial class SnapshotJson : JsonSerializerContext;
