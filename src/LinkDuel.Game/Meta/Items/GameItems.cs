using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Items;

/// <summary>The backend's catalog: every item that the game sells or grants.</summary>
public sealed class GameItems(BackendCloud cloud, ILogger log)
{
    private readonly Dictionary<string, GameItem> gameItems = [];
    private bool isRequested;

    /// <summary>Whether the catalog and the unlocked ids have arrived.</summary>
    public bool IsGameItemsFetched { get; private set; }

    /// <summary>The catalog's item; for an id that it lacks, an item of no class that costs nothing.</summary>
    public GameItem GetGameItem(string itemId)
    {
        if (gameItems.TryGetValue(itemId, out var item))
        {
            return item;
        }

        log.LogWarning("The catalog has no item {ItemId}", itemId);
        return new GameItem { ItemId = itemId };
    }

    /// <summary>Loads the catalog and then the unlocked ids, once a run.</summary>
    /// <param name="onFetched">Gets the unlocked ids.</param>
    public void SetGameItems(Action<string[]> onFetched)
    {
        if (isRequested)
        {
            return;
        }

        isRequested = true;
        cloud.GetGameItems(TakeCatalog, AllowAnotherTry);

        void TakeCatalog(IReadOnlyList<GameItem> items)
        {
            foreach (var item in items)
            {
                gameItems[item.ItemId] = item;
            }

            cloud.GetUnlockedItems(TakeUnlocked, AllowAnotherTry);
        }

        void TakeUnlocked(string unlocked)
        {
            IsGameItemsFetched = true;
            onFetched(unlocked.Split(','));
        }

        void AllowAnotherTry() => isRequested = false;
    }
}
