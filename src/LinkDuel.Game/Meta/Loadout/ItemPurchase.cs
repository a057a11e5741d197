using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;
using LinkDuel.Game.Online.Backend;
using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>Buys one more use of an item for coins. A purchase that fails changes nothing.</summary>
/// <param name="bought">Told of the item once it is paid for and in the inventory.</param>
internal sealed class ItemPurchase(GameServices services, Action<IEquippable, ItemCard> bought) : Node
{
    private const int Success = 0;

    private LoadingCanvas? Overlay => Stage.Nodes.Single<LoadingCanvas>();

    public void Buy(IEquippable item, ItemCard card)
    {
        Overlay?.ShowLoadingScreen();
        services.Cloud.PurchaseItem(item.Card.ItemId, result => Settle(item, card, result), () => Refuse(card));
    }

    private void Settle(IEquippable item, ItemCard card, PurchaseResult result)
    {
        if (result is not { Code: Success, Item: { } record })
        {
            Refuse(card);
            return;
        }

        services.PlayerStats.SetLocalCoins(result.NewBalance);
        var category = services.Inventory.GetCategory(item.Category);
        var held = category.Items.GetValueOrDefault(item.Card.ItemId) ?? category.AddItem(item.Card.ItemId, record);
        held?.SetUses(result.NewUses);

        // Of several records with the id that was bought, the last is equipped.
        item = services.Prefabs.ItemsWithId(item.Card.ItemId).Last();
        services.Loadout.Equip(item);

        // A match may have been found, and the menu left, while the reply was on its way.
        if (!IsDestroyed)
        {
            bought(item, card);
            this.PlaySound("purchase");
            Overlay?.HideLoadingScreen();
        }
    }

    private void Refuse(ItemCard card)
    {
        if (!IsDestroyed)
        {
            card.Refuse();
            Overlay?.HideLoadingScreen();
        }
    }
}
