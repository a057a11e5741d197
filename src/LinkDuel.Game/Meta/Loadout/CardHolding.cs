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
        var uses = services.Inventory.GetCategory(kind).GetItem(itemId).RemainingUses;
        card.Controls?.SetUses(uses, services.GameItems.GetGameItem(itemId).Price);
        if (services.Inventory.IsUnlocked(itemId))
        {
            card.Enable();
        }
        else
        {
            card.Locked();
        }
    }
}
