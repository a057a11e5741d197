using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.PowerUps.Boosters;

/// <summary>Spends one use of an inventory item that is named by its item key.</summary>
public sealed class ZeusConsumeAndAdd(PrefabsCollection prefabs, Inventory inventory)
{
    public void ConsumeBooster(int boosterIndex) => Consume(prefabs.BoostersDict[boosterIndex]);

    public void ConsumePerk(int perkIndex) => Consume(prefabs.PerksDict[perkIndex]);

    private void Consume(IEquippable item) =>
        inventory.GetCategory(item.Category).GetItem(item.Card.ItemId).ConsumeItem();
}
