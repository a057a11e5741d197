using System.Text.Json.Serialization;

namespace LinkDuel.Server.Backend.Functions;

/// <summary>The argument of "updateStatistics".</summary>
internal sealed record NewStatistics([property: JsonPropertyName("Trophies")] int Trophies);

/// <summary>The argument of "updateWinStreak".</summary>
internal sealed record MatchOutcome(bool IsWin, bool IsDraw);

/// <summary>The argument of "changeTrophies".</summary>
internal sealed record TrophyChange(int Amount);

/// <summary>The argument of "addPlayerCurrency".</summary>
internal sealed record CoinGrant(int AmountToAdd, [property: JsonPropertyName("VCToAdd")] string Currency);

/// <summary>The argument of "consumeItem" and "purchaseItem".</summary>
internal sealed record OneItem([property: JsonPropertyName("itemID")] string ItemId);

/// <summary>The argument of "grantUserItem".</summary>
internal sealed record ItemList(string?[] Items);

/// <summary>The argument of "unlockItems": ids with commas between them.</summary>
internal sealed record ItemText(string Items);

/// <summary>The arguments' JSON form. A missing or null member is an error.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(NewStatistics))]
[JsonSerializable(typeof(MatchOutcome))]
[JsonSerializable(typeof(TrophyChange))]
[JsonSerializable(typeof(CoinGrant))]
[JsonSerializable(typeof(OneItem))]
[JsonSerializable(typeof(ItemList))]
[JsonSerializable(typeof(ItemText))]
internal sealed partial class ArgumentJson : JsonSerializerContext;
