/*
 * Buys items in the shop and the loadout, and compares the uses on the card with the coins in
 * PlayerStats. The constructor unlocks one booster without uses, and EnterShop sets the balance
 * before the menu loads it. Buy then clicks, checks that the screen is covered at once and waits
 * for the answer. Failed purchases must leave uses, coins and the equipped item as they were.
 */
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Meta.Items.Cards;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Game.Online.Overlays;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.Meta.Loadout;

public sealed class ShopTests : IDisposable
{
    private const string Billiard = "Booster_Billiard";
    private const int Price = 300;

    private readonly World world = new();
    private readonly TestGame game;

    public ShopTests()
    {
        game = world.Join("Robin");
        game.Account.Run("unlockItems", $$"""{"items":"{{Billiard}}"}""");
    }

    /// <summary>
    /// Looked up at each use, so it reflects the card as it is after a purchase or a change of
    /// screen.
    /// </summary>
    private CardControls Controls => game.Card(Billiard).Controls!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachPurchaseCostsItsPriceAddsAUseAndEquipsTheItem()
    {
        EnterShop(withCoins: 2 * Price);

        for (var bought = 1; bought <= 2; bought++)
        {
            Buy();
            // From 600 coins the first round leaves 1 use and 300 coins, and the second 2 uses and
            // none.
            Assert.Equal((bought, (2 - bought) * Price), (Controls.Uses, game.Services.PlayerStats.Coins));
        }

        Assert.True(game.Card(Billiard).IsSelected);
        game.Kill();
        // The new run starts from the same device and loads its inventory again, so the uses must
        // have been kept outside the old run.
        var again = world.Start(game.Device);
        again.AwaitInventory();
        Assert.Equal(2, again.Card(Billiard).Controls!.Uses);
    }

    /// <summary>
    /// With 299 coins the line works but the price is not met. With 300 the price is met but the
    /// request is lost.
    /// </summary>
    [Theory]
    [InlineData(Price - 1, false)]
    [InlineData(Price, true)]
    public void APurchaseThatIsRefusedOrLostChangesNothingAndFreesTheScreen(int coins, bool isLineCut)
    {
        EnterShop(coins);
        game.BackendLink.IsCut = isLineCut;
        game.Log.Expect("purchaseItem");

        Buy();

        Assert.Equal((0, coins), (Controls.Uses, game.Services.PlayerStats.Coins));
        Assert.Equal("Booster_Zeus", game.Services.Loadout.Booster.ItemId);
        Assert.True(game.CanClick(Controls.BuyButton));
    }

    [Fact]
    public void OnlyUnlockedItemsAreOfferedAndTheLoadoutOffersTheChosenOne()
    {
        EnterShop(withCoins: 0);

        Assert.Equal(["Ability_Clear", Billiard, "Booster_Zeus", "Perk_Hammer"], Offered());
        Assert.Equal($"{Price}", Controls.BuyButton.Label!.Text);
        Assert.Contains("1650", game.Texts);
        game.OpenScreen(MenuTab.Inventory);
        // In the loadout the selected card alone has a buy button that can be clicked, so the
        // offer moves along with the selection.
        Assert.Equal(["Booster_Zeus"], Offered());
        game.Click(game.Card(Billiard));
        Assert.Equal([Billiard], Offered());
    }

    [Fact]
    public void ThePurchaseOfTheChosenCardInTheLoadoutAddsAUse()
    {
        // Exactly the price, so the balance must end at zero.
        game.Account.AddCoins(Price - game.Account.Coins);
        game.AwaitInventory();
        game.OpenScreen(MenuTab.Inventory);
        game.Click(game.Card(Billiard));

        Buy();

        Assert.Equal((1, 0), (Controls.Uses, game.Services.PlayerStats.Coins));
        Assert.True(game.Card(Billiard).IsSelected);
    }

    [Fact]
    public void EveryBuyButtonIsWholeWithoutScrolling()
    {
        game.Account.ClimbTo(2000);
        EnterShop(withCoins: 0);

        var list = game.Shown<ScrollView>().Single();
        // The content and its padding at both ends must fit the height of the list, or a card
        // would begin outside the view.
        Assert.InRange(list.Content.Size.Y + (2 * list.Padding), 0, list.Size.Y);
        Assert.All(game.Shown<ItemCard>(), card => Assert.True(game.CanClick(card.Controls!.BuyButton)));
    }

    private void EnterShop(int withCoins)
    {
        // Adds the difference, which is negative when the account holds more than is wanted: from
        // 1000 to 300 it adds -700.
        game.Account.AddCoins(withCoins - game.Account.Coins);
        game.AwaitInventory();
        game.OpenScreen(MenuTab.Shop);
    }

    /// <summary>
    /// Sorted by identifier, so the comparison does not depend on the layout of the cards.
    /// </summary>
    private IEnumerable<string> Offered() => game.Shown<ItemCard>()
        .Where(card => game.CanClick(card.Controls!.BuyButton))
        .Select(static card => card.CustomUI.ItemId)
        .Order();

    private void Buy()
    {
        game.Click(Controls.BuyButton);
        // Checked before the world is stepped again, because the cover must be there from the
        // click on to stop a second one.
        Assert.NotEmpty(game.Shown<LoadingCanvas>());
        world.RunFor(1);
    }
}
