/*
 * These tests compare the catalog and rewards in the server's title data with the equippable items
 * in the game's content. No match or world is run; both sides are read as shipped and sorted
 * before comparing, since their order carries no meaning.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Harness;
using LinkDuel.Server.Backend;

namespace LinkDuel.Tests.Game.Meta.Items;

/// <summary>The server's data and the game's content are written apart, and must tell of the same things.</summary>
public sealed class CatalogContentTests
{
    private static readonly TitleData Server = TitleData.Shipped;

    private static IEnumerable<IEquippable> Equippables =>
        StoredLoadout.Kinds.SelectMany(World.ShippedContent.Prefabs.ItemsOf);

    [Fact]
    public void TheCatalogSellsExactlyTheGamesItemsUnderTheirNamesAndPrices()
    {
        // The fire item is left out here because it is no equippable, and its class is checked
        // separately below. An item without a price counts as costing 0.
        var sold = Server.Catalog.Where(item => item != Server.FireItem)
            .Select(item => (item.ItemId, ItemClasses.TypeOf(item.ItemClass), item.DisplayName, item.Price ?? 0));
        var shown = Equippables
            .Select(item => (item.Card.ItemId, item.Category, item.Card.DisplayName, item.Card.ItemPrice));

        Assert.Equal(sold.Order(), shown.Order());
        Assert.Equal(CategoryType.OnFire, ItemClasses.TypeOf(Server.FireItem.ItemClass));
    }

    [Fact]
    public void ANewPlayerHoldsTheDefaultsAndEarnsEveryOtherItemOnce()
    {
        var defaults = new StoredLoadout(new(), World.ShippedContent.Prefabs);
        var starters = StoredLoadout.Kinds.Select(kind => defaults.Equipped(kind).Card.ItemId).ToList();

        Assert.Equal(
            starters.Order(),
            Server.Catalog.Where(item => item.IsStarter).Select(item => item.ItemId).Order());
        // Except removes repeats from the game's side but the rewards are left as they are, so an
        // item rewarded twice fails this check.
        Assert.Equal(
            Equippables.Select(item => item.Card.ItemId).Except(starters).Order(),
            Server.Rewards.Select(reward => reward.RewardBundle).Order());
    }
}
