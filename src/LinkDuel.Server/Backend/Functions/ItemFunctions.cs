/*
 * Carries out the item functions that FunctionTable picks. Each method turns the ids it is given
 * into catalog items, lets Inventory change or list what the player has, and builds the JSON
 * reply. An unknown id ends in a Refusal, whereas a purchase that the rules forbid is a normal
 * reply with a code. Coins live on the Player object and need Players.Save.
 */
using System.Net;
using System.Text.Json.Nodes;
using LinkDuel.Server.Backend.Accounts;
using LinkDuel.Server.Backend.Items;

namespace LinkDuel.Server.Backend.Functions;

/// <summary>The cloud functions that list, unlock, grant, use up and sell items.</summary>
internal sealed class ItemFunctions(Players players, Inventory inventory, TitleData data)
{
    private const int MaxItemsAtOnce = 100;

    /// <summary>
    /// The numbers go out as "code" in the reply, so renumbering them changes what callers receive.
    /// </summary>
    private enum PurchaseCode
    {
        Bought = 0,
        TooFewCoins = 1,
        NotUnlocked = 2,
        NotForSale = 3,
    }

    /// <summary>An entry whose item has left the catalog stays stored, but is not listed.</summary>
    public JsonObject GetInventory(Player player) => new()
    {
        ["items"] = new JsonArray([.. inventory.Owned(player)
            .Join(data.Catalog, owned => owned.ItemId, item => item.ItemId, ItemRecords.Describe)]),
        ["balance"] = new JsonObject { [ItemRecords.CoinCode] = player.Coins },
    };

    public JsonObject GetUnlocked(Player player) =>
        new() { ["unlockedItems"] = string.Join(',', inventory.Unlocked(player)) };

    public JsonObject Unlock(Player player, ItemText list) =>
        Unlock(player, LookUp(list.Items.Split(',', StringSplitOptions.RemoveEmptyEntries)));

    public JsonObject Grant(Player player, ItemList list)
    {
        // The whole list is looked up before the first grant, so one unknown id refuses the
        // request with nothing granted. An id listed twice is granted twice.
        CatalogItem[] items = LookUp(list.Items);
        foreach (CatalogItem item in items)
        {
            inventory.Grant(player, item);
        }

        // Granted items are unlocked too, and the reply names just those that were not unlocked
        // before.
        return Unlock(player, items);
    }

    public JsonObject Consume(Player player, OneItem wanted)
    {
        CatalogItem item = LookUp(wanted.ItemId);
        // Null from Inventory means that nothing was left to use, which becomes a 409.
        OwnedItem left = inventory.Consume(player, item)
            ?? throw new Refusal(HttpStatusCode.Conflict, "The player has no use of that item left.");
        return ItemRecords.Describe(left, item);
    }

    public JsonObject Purchase(Player player, OneItem wanted)
    {
        CatalogItem item = LookUp(wanted.ItemId);
        // An item without a price cannot be bought, and this is checked first. An item that is
        // both locked and too dear answers NotUnlocked, because the coins are compared last.
        if (item.Price is not { } price)
        {
            return Outcome(PurchaseCode.NotForSale);
        }

        if (!inventory.Unlocked(player).Contains(item.ItemId))
        {
            return Outcome(PurchaseCode.NotUnlocked);
        }

        // Having exactly the price is enough: 100 coins buy an item for 100 and leave 0, so the
        // balance cannot fall below zero for a price that is not negative.
        if (player.Coins < price)
        {
            return Outcome(PurchaseCode.TooFewCoins);
        }

        player.Coins -= price;
        // The subtraction changes just the object in memory; Save stores it.
        players.Save(player);
        OwnedItem owned = inventory.Grant(player, item);

        JsonObject result = Outcome(PurchaseCode.Bought);
        result["newBalance"] = player.Coins;
        result["newUses"] = owned.Uses;
        result["newItemData"] = ItemRecords.Describe(owned, item);
        return result;
    }

    private static JsonObject Outcome(PurchaseCode code) => new() { ["code"] = (int)code };

    /// <summary>Answers with the new ones only: the game shows an unlock popup for each.</summary>
    private JsonObject Unlock(Player player, CatalogItem[] items)
    {
        var fresh = new List<string>();
        foreach (CatalogItem item in items)
        {
            // Unlock returns true only for an item that was still locked, which decides what goes
            // into the reply.
            if (inventory.Unlock(player, item))
            {
                fresh.Add(item.ItemId);
            }
        }

        return new() { ["unlockedItems"] = string.Join(',', fresh), ["updateUnlockedItems"] = fresh.Count > 0 };
    }

    /// <summary>
    /// The limit is tested before any lookup: 100 ids pass, 101 are refused. Order and duplicates
    /// are kept.
    /// </summary>
    private CatalogItem[] LookUp(string?[] itemIds) => itemIds.Length <= MaxItemsAtOnce
        ? [.. itemIds.Select(LookUp)]
        : throw Refusal.Invalid($"\"items\" may name at most {MaxItemsAtOnce} items.");

    private CatalogItem LookUp(string? itemId) =>
        data.FindItem(itemId) ?? throw Refusal.NotFound("The catalog has no such item.");
}
