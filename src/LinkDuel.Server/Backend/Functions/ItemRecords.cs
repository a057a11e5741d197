/*
 * Builds the JSON form of items: one Describe overload takes a catalog entry alone, the other
 * joins it with what a player holds of it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LinkDuel.Server.Backend.Items;

namespace LinkDuel.Server.Backend.Functions;

/// <summary>Writes catalog and inventory items in the form that the game reads.</summary>
internal static class ItemRecords
{
    public const string CoinCode = "QV";

    private const string CatalogVersion = "Main";

    /// <summary>
    /// A timed item gets an empty Consumable object and is not stackable. An item without a price
    /// gets an empty price object, not a price of 0.
    /// </summary>
    public static JsonObject Describe(CatalogItem item) => new()
    {
        ["ItemId"] = item.ItemId,
        ["ItemClass"] = item.ItemClass,
        ["CatalogVersion"] = CatalogVersion,
        ["DisplayName"] = item.DisplayName,
        ["VirtualCurrencyPrices"] = item.Price is { } price ? new JsonObject { [CoinCode] = price } : [],
        ["Consumable"] = item.IsTimed ? [] : new JsonObject { ["UsageCount"] = 1 },
        ["CanBecomeCharacter"] = false,
        ["IsStackable"] = !item.IsTimed,
        ["IsTradable"] = false,
        ["IsLimitedEdition"] = false,
    };

    /// <summary>
    /// Both arguments must concern the same item, since the id, class, name and price are read from
    /// the catalog entry alone.
    /// </summary>
    public static JsonObject Describe(OwnedItem owned, CatalogItem item)
    {
        var record = new JsonObject
        {
            ["ItemId"] = item.ItemId,
            ["ItemInstanceId"] = owned.InstanceId,
            ["ItemClass"] = item.ItemClass,
            ["DisplayName"] = item.DisplayName,
            ["UnitPrice"] = item.Price ?? 0,
            ["RemainingUses"] = owned.Uses,
            ["PurchaseDate"] = Date(owned.GrantedAt),
        };
        if (owned.ExpiresAt is { } expiresAt)
        {
            record["Expiration"] = Date(expiresAt);
        }

        return record;
    }

    /// <summary>
    /// Takes Unix milliseconds and writes UTC, so the literal Z holds: 1500 becomes
    /// 1970-01-01T00:00:01.500Z.
    /// </summary>
    public static string Date(long stamp) => DateTimeOffset.FromUnixTimeMilliseconds(stamp)
        .ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
