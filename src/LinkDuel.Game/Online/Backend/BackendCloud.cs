using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.Online.Backend;

/// <summary>The backend calls.</summary>
public sealed class BackendCloud : Node
{
    public BackendCloud(GameServices services)
    {
    }

    public void GetGameItems(Action<IReadOnlyList<GameItem>> onItems)
    {
        Log.LogDebug("Not signed in");
    }

    public void GetUnlockedItems(Action<string> onUnlocked)
    {
        Log.LogDebug("Not signed in");
    }

    public void GetPlayerInventory(Action<IReadOnlyList<ItemRecord>, int> onInventory)
    {
        Log.LogDebug("Not signed in");
    }

    public void GrantPlayerItem(string[] itemIds, Action<string, bool> onGranted)
    {
        Log.LogDebug("Not signed in");
    }

    public void UpdateItemUses(string itemId, Action<ItemRecord> onConsumed)
    {
        Log.LogDebug("Not signed in");
    }

    public void UpdateDisplayName(string name)
    {
        Log.LogDebug("Not signed in");
    }
}
