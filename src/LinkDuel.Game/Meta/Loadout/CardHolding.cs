using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>Brings a card of the menu in line with the inventory.</summary>
internal static class CardHolding
{
    /// <summary>Shows the uses and the price of the card's item, and whether it is unlocked.</summary>
    public static void ShowHolding(this ItemCard card, CategoryType kind, GameServices services)
    {
        var itemId = card.CustomUI.ItemId;
        var price = services.GameItems.GetGameItem(itemId).Price;
        card.Controls?.SetUses(services.Inventory.GetCategory(kind).GetItem(itemId).RemainingUses);
        card.Controls?.SetPrice(price, isAffordable: price <= services.PlayerStats.Coins);
        if (services.Inventory.IsUnlocked(itemId))
        {
            card.Enable();
            return;
        }

        card.Locked();
        var rewards = services.TitleData.BackendLeaguesRewardsList;
        if (rewards.FirstOrDefault(row => row.RewardBundle == itemId) is { } reward)
        {
            card.Controls?.ShowGoal(reward.TrophiesNeeded);
        }
    }
}
