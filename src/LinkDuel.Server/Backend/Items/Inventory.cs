using System.Data;
using Dapper;
using LinkDuel.Server.Backend.Accounts;
using LinkDuel.Server.Storage;

namespace LinkDuel.Server.Backend.Items;

/// <summary>What each player has unlocked and holds. An item whose time is up counts as gone.</summary>
internal sealed class Inventory(IDbConnection db, TimeProvider time)
{
    /// <summary>Keeps the expiry of a timed item that is granted over and over within the calendar.</summary>
    private static readonly TimeSpan LongestLifetime = TimeSpan.FromDays(365);

    public IReadOnlyList<string> Unlocked(Player player) =>
        db.Query<string>("SELECT ItemId FROM Unlocks WHERE PlayerKey = @Key ORDER BY rowid", player).AsList();

    /// <summary>True when this call unlocked it. Timed items are never unlocked.</summary>
    public bool Unlock(Player player, CatalogItem item) => !item.IsTimed && db.Execute(
        "INSERT OR IGNORE INTO Unlocks (PlayerKey, ItemId) VALUES (@Key, @ItemId)",
        new { player.Key, item.ItemId }) > 0;

    public IReadOnlyList<OwnedItem> Owned(Player player) => db.Query<OwnedItem>(
        "SELECT * FROM Items WHERE PlayerKey = @Key AND (ExpiresAt IS NULL OR ExpiresAt > @now) ORDER BY ItemId",
        new { player.Key, now = time.Stamp() }).AsList();

    public OwnedItem? Find(Player player, CatalogItem item) =>
        Owned(player).FirstOrDefault(owned => owned.ItemId == item.ItemId);

    /// <summary>Adds a use to the player's entry of the item, or a lifetime if the item is timed.</summary>
    public OwnedItem Grant(Player player, CatalogItem item)
    {
        long now = time.Stamp();
        OwnedItem held = Find(player, item)
            ?? new OwnedItem { ItemId = item.ItemId, InstanceId = StoredValues.NewId(), GrantedAt = now };
        if (item.LifetimeMinutes is not { } minutes)
        {
            return Store(player, held with { Uses = held.Uses.Plus(1) });
        }

        long expiresAt = (held.ExpiresAt ?? now) + (minutes * TimeSpan.MillisecondsPerMinute);
        return Store(player, held with { Uses = 1, ExpiresAt = Math.Min(expiresAt, time.Stamp(LongestLifetime)) });
    }

    /// <summary>Takes one use and returns what is left, or null when there was none to take.</summary>
    public OwnedItem? Consume(Player player, CatalogItem item) =>
        !item.IsTimed && Find(player, item) is { Uses: > 0 } held
            ? Store(player, held with { Uses = held.Uses - 1 })
            : null;

    public void Revoke(Player player, CatalogItem item) =>
        db.Execute("DELETE FROM Items WHERE PlayerKey = @Key AND ItemId = @ItemId", new { player.Key, item.ItemId });

    private OwnedItem Store(Player player, OwnedItem item)
    {
        db.Execute(
            """
            INSERT OR REPLACE INTO Items (PlayerKey, ItemId, InstanceId, Uses, GrantedAt, ExpiresAt)
            VALUES (@Key, @ItemId, @InstanceId, @Uses, @GrantedAt, @ExpiresAt)
            """,
            new { player.Key, item.ItemId, item.InstanceId, item.Uses, item.GrantedAt, item.ExpiresAt });
        return item;
    }
}
