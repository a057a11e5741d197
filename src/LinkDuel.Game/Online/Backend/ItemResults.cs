using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.Online.Backend;

/// <summary>The player's items and coins.</summary>
public sealed record InventoryResult(IReadOnlyList<ItemRecord> Items, int Coins);

/// <summary>What is left of an item after one use.</summary>
public sealed record ConsumeResult(int RemainingUses, string ItemInstanceId);

/// <summary>What a grant unlocked.</summary>
/// <param name="UnlockedItems">Item ids with commas between them.</param>
public sealed record GrantResult(string UnlockedItems, bool UpdateUnlockedItems);

/// <summary>How a purchase ended: code 0 with the new state, or a refusal from 1 to 3 without.</summary>
public sealed record PurchaseResult(int Code, int NewBalance = 0, int NewUses = 0, ItemRecord? Item = null);
