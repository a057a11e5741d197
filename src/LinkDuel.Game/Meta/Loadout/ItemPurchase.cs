using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Online.Backend;
using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>Buys one more use of an item for coins. A purchase that fails changes nothing.</summary>
/// <param name="bought">Told of the item once it is paid for and in the inventory.</param>
internal sealed class ItemPurchase(GameServices services, Action<IEquippable> bought) : Node
{
    private const int Success = 0;

    private LoadingCanvas? Overlay => Stage.Nodes.Single<LoadingCanvas>();

    public void Buy(IEquippable item)
    {
        Overlay?.ShowLoadingScreen();
        services.Cloud.PurchaseItem(item.Card.ItemId, result => Settle(item, result), failed: Refuse);
    }

    private void Settle(IEquippable item, PurchaseResult result)
    {
        if (result is not { Code: Success, Item: { } record })
        {
            Refuse();
            return;
        }

        services.PlayerStats.SetLocalCoins(result.NewBalance);
        var category = services.Inventory.GetCategory(item.Category);
        var held = category.Items.GetValueOrDefault(item.Card.ItemId) ?? category.AddItem(item.Card.ItemId, record);
        held?.RemainingUses = result.NewUses;
        services.Loadout.Equip(item);

        // A match may have been found, and the menu left, while the reply was on its way.
        if (!IsDestroyed)
        {
            bought(item);
            this.PlaySound("purchase");
            Overlay?.HideLoadingScreen();
        }
    }

    private void Refuse()
    {
        if (!IsDestroyed)
        {
            this.PlaySound("denied");
            Overlay?.HideLoadingScreen();
        }
    }
}
