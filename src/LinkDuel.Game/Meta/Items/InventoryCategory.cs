using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Items;

/// <summary>The player's items of one kind, by item id. On-fire items go by instance id: each grant counts.</summary>
public sealed class InventoryCategory(Inventory inventory, GameItems catalog, BackendCloud cloud)
{
    private const string UnconfirmedInstanceId = "TEMP";

    private static readonly ItemRecord Placeholder = new() { DisplayName = "Item_Plimb" };

    private readonly Dictionary<string, InventoryItem> items = [];

    public IReadOnlyDictionary<string, InventoryItem> Items => items;

    /// <summary>Raised when a developer's grant has been asked for.</summary>
    public Signal OnItemAdded { get; } = new();

    public bool NoAvailableItems => items.Values.All(static item => item.RemainingUses <= 0);

    /// <summary>The item under a key, or else a new placeholder of type Empty that has no uses.</summary>
    public InventoryItem GetItem(string key) => items.GetValueOrDefault(key) ?? new(Placeholder, cloud);

    public bool Owns(string itemId) => GetItem(itemId).RemainingUses > 0;

    public void SetupCategory(IEnumerable<InventoryItem> held)
    {
        foreach (var item in held)
        {
            items[item.ItemId] = item;
        }
    }

    /// <summary>Enters a grant. A further grant of a held item adds one use, whatever its record says.</summary>
    /// <returns>The held item; null for one of a class that the game ignores.</returns>
    public InventoryItem? AddItem(string itemId, ItemRecord record)
    {
        var listed = catalog.GetGameItem(itemId);
        if (listed.Type == CategoryType.Empty)
        {
            return null;
        }

        var isOnFire = listed.Type == CategoryType.OnFire;
        if (!isOnFire && items.TryGetValue(itemId, out var held))
        {
            held.ChangeUses(1);
            return held;
        }

        var described = record with
        {
            ItemId = listed.ItemId,
            ItemClass = listed.ItemClass,
            DisplayName = listed.DisplayName,
            UnitPrice = listed.Price,
        };
        return items[isOnFire ? record.ItemInstanceId : itemId] = new InventoryItem(described, cloud);
    }

    /// <summary>A developer's grant: shown here at once, and then asked of the backend.</summary>
    public void AddNewItem(string itemId)
    {
        inventory.Stage.Log.LogInformation("Try get item {ItemId}", itemId);
        if (catalog.GetGameItem(itemId).IsStackable)
        {
            AddItem(itemId, new ItemRecord { ItemInstanceId = UnconfirmedInstanceId });
        }

        AddItemToBackend(itemId);
        OnItemAdded.Raise();
    }

    public void AddItemToBackend(string itemId) => cloud.GrantPlayerItem([itemId], granted =>
    {
        inventory.UnlockGranted(granted);
        inventory.OnGrantConfirmed.Raise();
    });
}
