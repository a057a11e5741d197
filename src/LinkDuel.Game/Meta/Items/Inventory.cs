using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Items;

/// <summary>Mirrors what the backend knows of the player's items: which are unlocked, and which are held.</summary>
public sealed class Inventory(GameHost host, GameItems catalog, BackendCloud cloud) : Node
{
    private static readonly IReadOnlyList<CategoryType> Kinds =
        [CategoryType.Booster, CategoryType.Perk, CategoryType.Ability, CategoryType.OnFire];

    private readonly List<string> unlockedItems = [];
    private Dictionary<CategoryType, InventoryCategory> categories = [];

    /// <summary>The catalog ids of the items that may be equipped and bought. The list only grows.</summary>
    public IReadOnlyList<string> UnlockedItems => unlockedItems;

    public InventoryStatus Status { get; private set; }

    /// <summary>Whether the categories are filled.</summary>
    public bool IsSetAndReady => Status == InventoryStatus.Ready;

    public OnFireTimer OnFireTimer { get; } = new();

    /// <summary>Whether the timer has been set since the last rebuild began.</summary>
    public bool OnFireIsSet { get; private set; }

    public float OnFireRemainingSeconds => OnFireTimer.TotalSeconds;

    public Signal OnInventorySetup { get; } = new();

    public Signal OnOnFireSetup { get; } = new();

    /// <summary>Raised when the backend has confirmed a developer's grant.</summary>
    public Signal OnGrantConfirmed { get; } = new();

    public bool IsUnlocked(string itemId) => unlockedItems.Contains(itemId);

    public void Unlock(string itemId)
    {
        if (!IsUnlocked(itemId))
        {
            unlockedItems.Add(itemId);
        }
    }

    /// <summary>Takes in the reply to a grant.</summary>
    /// <returns>The ids that the grant unlocked for the first time.</returns>
    public IReadOnlyList<string> UnlockGranted(GrantResult grant)
    {
        Log.LogInformation("Granted player item");
        if (!grant.UpdateUnlockedItems)
        {
            Log.LogInformation("Item(s) granted is already unlocked");
            return [];
        }

        Log.LogInformation("Player got a new item(s) for the first time!");
        var itemIds = grant.UnlockedItems.Split(',');
        foreach (var itemId in itemIds)
        {
            Log.LogInformation("Player unlocked {ItemId}! Wehooo", itemId);
            Unlock(itemId);
        }

        return itemIds;
    }

    /// <summary>The held items of a kind; an empty category where there is none, as before the first rebuild.</summary>
    public InventoryCategory GetCategory(CategoryType type)
    {
        if (categories.TryGetValue(type, out var category))
        {
            return category;
        }

        Log.LogWarning("The inventory has no category {Category}", type);
        return NewCategory();
    }

    /// <summary>On the first visit of the menu after the tutorial, loads the catalog and then the inventory.</summary>
    public void SetupGameItems()
    {
        if (host.Settings.IsTutorialPending)
        {
            return;
        }

        catalog.SetGameItems(unlocked =>
        {
            unlockedItems.AddRange(unlocked);
            SetupInventory();
        });
    }

    /// <summary>Rebuilds the categories from the backend.</summary>
    public void SetupInventory(Action? onSetup = null)
    {
        Log.LogDebug("plimb");
        (Status, OnFireIsSet) = (InventoryStatus.Loading, false);

        // Rebuilds may overlap, so each reply fills the categories of its own request.
        var filled = categories = Kinds.ToDictionary(static kind => kind, _ => NewCategory());
        cloud.GetPlayerInventory(held =>
        {
            foreach (var record in held.Items)
            {
                filled.GetValueOrDefault(ItemClasses.TypeOf(record.ItemClass))?.AddItem(record.ItemId, record);
            }

            Status = InventoryStatus.Ready;
            SetUpOnFire();
            OnInventorySetup.Raise();
            onSetup?.Invoke();
        });
    }

    /// <summary>Sets the timer from the on-fire items that are held.</summary>
    public void SetUpOnFire()
    {
        var items = GetCategory(CategoryType.OnFire).Items.Values;
        OnFireTimer.Set(items.Select(static item => item.ExpirationDate), host.Calendar.GetUtcNow());
        Log.LogInformation("onFireTimer.totalSeconds {Seconds}", OnFireTimer.TotalSeconds);
        OnFireIsSet = true;
        OnOnFireSetup.Raise();
    }

    public void ReduceTimerBy(float seconds) => OnFireTimer.ReduceBy(seconds);

    private InventoryCategory NewCategory() => new(this, catalog, cloud);
}
