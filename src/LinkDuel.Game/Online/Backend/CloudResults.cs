/*
 * Maps the JSON replies of backend calls to typed records, with LenientJson doing the reading.
 * Member marks a value that must be there and throws when it is absent or null; Optional marks one
 * that may be missing, and the code that asks for it picks the substitute. Inventory and Purchase
 * build their items through the shared OwnedItem, and TitleData yields the record that
 * BackendTitleData stores. Nothing is kept here between calls.
 */
using System.Text.Json;
using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.Online.Backend;

/// <summary>Turns the results of the cloud functions into records. A malformed one throws a JsonException.</summary>
internal static class CloudResults
{
    /// <summary>The backend's code for coins.</summary>
    public const string Currency = "QV";

    private const string Unknown = "Unknown";

    /// <summary>
    /// The stats object is required, but a statistic missing from it becomes null instead of 0, so
    /// a caller can tell "not recorded" from a true zero.
    /// </summary>
    public static StatisticsResult Statistics(JsonElement result)
    {
        var stats = result.Member("stats");
        return new(Read("Trophies"), Read("TotalWins"), Read("TotalLoses"), Read("TotalDraw"), Read("WinStreak"));

        int? Read(string name) => stats.Optional(name)?.AsInt();
    }

    /// <summary>
    /// The flag is read as a number here, and 1 alone means on fire.
    /// </summary>
    public static WinStreakResult WinStreak(JsonElement result) =>
        new(result.Member("updatedWinStreak").AsInt(), result.Member("isOnFire").AsInt() == 1);

    public static int Coins(JsonElement result) => result.Member("result").AsInt();

    /// <summary>
    /// Compared as text, so 0 and "0" both give false and any other value gives true. AsBool would
    /// not do, as it throws on 0 and 1.
    /// </summary>
    public static bool IsOnFire(JsonElement result) => result.Member("isOnFire").AsText() != "0";

    public static string UnlockedItems(JsonElement result) => result.Member("unlockedItems").AsText();

    public static ConsumeResult Consumption(JsonElement result) =>
        new(result.Member("RemainingUses").AsInt(), result.Member("ItemInstanceId").AsText());

    public static GrantResult Grant(JsonElement result) =>
        new(UnlockedItems(result), result.Member("updateUnlockedItems").AsBool());

    public static InventoryResult Inventory(JsonElement result)
    {
        // An item with no class yields null, and null > 0 is false, so it is dropped along with
        // those whose class is empty. Unfiltered, a missing class would make OwnedItem throw and
        // lose the whole inventory.
        var items = result.Member("items").Elements().Where(item => item.Optional("ItemClass")?.AsText().Length > 0);
        return new([.. items.Select(InventoryItem)], result.Member("balance").Member(Currency).AsInt());
    }

    public static IReadOnlyList<GameItem> Catalog(JsonElement result) =>
        [.. result.Member("items").Elements().Select(CatalogItem)];

    /// <remarks>
    /// Of settings that share a name the first holds. A plain loop, because the generic code that LINQ needs over the
    /// reader's structs is compiled only at its first call, and this reply comes in the step that builds the menu.
    /// </remarks>
    public static TitleDataResult TitleData(JsonElement result)
    {
        var values = new Dictionary<string, JsonElement>();
        foreach (var entry in result.Member("data").Members())
        {
            // A JsonElement reads from its JsonDocument and fails once that is disposed. The clone
            // stands by itself, so BackendTitleData can keep it and convert it later.
            values.TryAdd(entry.Name, entry.Value.Clone());
        }

        // The rows keep the reply's order. GetNextLeagueFromId takes the following entry as the
        // league above, so they have to arrive lowest first.
        return new(
            values,
            [.. result.Member("leagues").Elements().Select(League)],
            [.. result.Member("leagueRewards").Elements().Select(Reward)]);
    }

    /// <param name="itemId">What was asked for; the result does not repeat it.</param>
    public static PurchaseResult Purchase(JsonElement result, string itemId) => result.Member("code").AsInt() switch
    {
        0 => new(
            0,
            result.Member("newBalance").AsInt(),
            result.Member("newUses").AsInt(),
            OwnedItem(result.Member("newItemData"), itemId)),
        >= 1 and <= 3 and var refusal => new(refusal),
        var code => throw new JsonException($"{code} is no purchase code"),
    };

    /// <summary>
    /// The name and price are added on top of OwnedItem because they are read from inventory items
    /// but not from a purchase.
    /// </summary>
    private static ItemRecord InventoryItem(JsonElement item) => OwnedItem(item, item.Member("ItemId").AsText()) with
    {
        DisplayName = item.Member("DisplayName").AsText(),
        UnitPrice = item.Member("UnitPrice").AsInt(),
    };

    /// <summary>
    /// An item without RemainingUses counts as having one use, and missing dates stay null; the
    /// instance id and class are required.
    /// </summary>
    private static ItemRecord OwnedItem(JsonElement item, string itemId) => new()
    {
        ItemId = itemId,
        ItemInstanceId = item.Member("ItemInstanceId").AsText(),
        ItemClass = item.Member("ItemClass").AsText(),
        RemainingUses = item.Optional("RemainingUses")?.AsInt() ?? 1,
        PurchaseDate = item.Optional("PurchaseDate")?.AsText(),
        Expiration = item.Optional("Expiration")?.AsText(),
    };

    /// <summary>An item that lacks a value takes the empty text, 0 or false for it, and the catalog keeps the rest.</summary>
    private static GameItem CatalogItem(JsonElement item)
    {
        // The presence of a count decides whether an item is consumable, not its size: a
        // UsageCount of 3 gives true and 3, one of 0 gives true and 0, and none gives false and 0.
        var uses = item.Optional("Consumable")?.Optional("UsageCount")?.AsInt();
        return new()
        {
            ItemId = Text("ItemId") ?? "",
            ItemClass = Text("ItemClass") ?? Unknown,
            CatalogVersion = Text("CatalogVersion") ?? "",
            DisplayName = Text("DisplayName") ?? Unknown,
            Price = item.Optional("VirtualCurrencyPrices")?.Optional(Currency)?.AsInt() ?? 0,
            IsConsumable = uses is not null,
            UsageCount = uses ?? 0,
            CanBecomeCharacter = Flag("CanBecomeCharacter"),
            IsStackable = Flag("IsStackable"),
            IsTradable = Flag("IsTradable"),
            IsLimitedEdition = Flag("IsLimitedEdition"),
        };

        string? Text(string name) => item.Optional(name)?.AsText();

        // Only absence gives false; a value that is there but is no flag, such as 1, throws.
        bool Flag(string name) => item.Optional(name)?.AsBool() ?? false;
    }

    /// <summary>
    /// Each column is required, so one incomplete league row fails the whole title data reply.
    /// </summary>
    private static BackendLeagueData League(JsonElement row) => new(
        row.Member("LeagueID").AsText(),
        row.Member("TrophiesNeeded").AsInt(),
        row.Member("WinTrophies").AsInt(),
        row.Member("LoseTrophies").AsInt(),
        row.Member("WinCoins").AsInt(),
        row.Member("LoseCoins").AsInt(),
        row.Member("MixerID").AsText());

    private static BackendLeagueRewards Reward(JsonElement row) =>
        new(row.Member("TrophiesNeeded").AsInt(), row.Member("RewardBundle").AsText());
}
