/*
 * Calls the cloud client as the game does, through callbacks, and checks what it makes of the
 * answers. Some cases use the test backend's own account and catalogue, while others replace the
 * answer of one function with handwritten JSON to reach missing, oddly typed or malformed members.
 * Ask joins the two worlds: it sends a request, steps the world until the callback has run and
 * returns the value. Failure callbacks are turned into values as well, so a case can tell which of
 * the two was called.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Online.Backend;
using LinkDuel.Harness;
using LinkDuel.Network.Backend;

namespace LinkDuel.Tests.Game.Online;

public sealed class BackendCloudTests : OnlineTest
{
    [Fact]
    public void ItemsAreBoughtUsedAndUnlockedOnTheRealBackend()
    {
        const string Item = "Perk_Hammer";
        AccountOf("Robin").AddCoins(5000);
        var cloud = OpenMenu().Services.Cloud;

        var catalog = Ask<IReadOnlyList<GameItem>>(done => cloud.GetGameItems(done));
        var price = catalog.Single(item => item.ItemId == Item).Price;
        // Asked before the purchase, so that the new balance can be checked as this amount less
        // the price.
        var coins = Ask<int>(done => cloud.GetCoins(done));
        // The callback brings no value, so true merely marks that it was called.
        Ask<bool>(done => cloud.UnlockItems(Item, () => done(true)));
        var purchase = Ask<PurchaseResult>(done => cloud.PurchaseItem(Item, done));
        var left = Ask<ConsumeResult>(done => cloud.UpdateItemUses(Item, done));
        var inventory = Ask<InventoryResult>(done => cloud.GetPlayerInventory(done));

        Assert.Equal((0, coins - price, Item), (purchase.Code, purchase.NewBalance, purchase.Item?.ItemId));
        // One use is consumed after the purchase, so the remainder is one less than the purchase
        // reported.
        Assert.Equal(purchase.NewUses - 1, left.RemainingUses);
        Assert.Equal(purchase.NewBalance, inventory.Coins);
        Assert.Contains(Item, Ask<string>(done => cloud.GetUnlockedItems(done)).Split(','));
        Assert.False(Ask<bool>(done => cloud.IsPlayerOnFire(done)));
    }

    [Fact]
    public void AbsentMembersTakeTheirDefaultsAndNumbersMayBeText()
    {
        var cloud = OpenMenu().Services.Cloud;
        // The item with an empty class is left out. In the other, the number 7 becomes the text
        // "7", 3.0 becomes 3 and the missing count of uses becomes 1, while the balance "12" is
        // read as a number.
        Backend.Answer(CloudFunctions.GetUserInventory, """
            {"balance":{"QV":"12"},"items":[{"ItemId":"classless","ItemClass":""},
            {"ItemId":"a","ItemInstanceId":7,"ItemClass":"TQPerk","DisplayName":"A","UnitPrice":3.0}]}
            """);
        // An empty price list means a price of 0, and an empty Consumable means not consumable. In
        // "c" the price "40" is read as 40 and a null IsStackable as false.
        Backend.Answer(CloudFunctions.GetGameItems, """
            {"items":[{"ItemId":"b","CatalogVersion":1,"VirtualCurrencyPrices":{},"Consumable":{},
            "CanBecomeCharacter":false,"IsStackable":true,"IsTradable":false,"IsLimitedEdition":false},
            {"ItemId":"bare"},{"ItemId":"c","ItemClass":"TQPerk","VirtualCurrencyPrices":{"QV":"40"},"IsStackable":null,
            "Consumable":{"UsageCount":2}}]}
            """);

        var inventory = Ask<InventoryResult>(done => cloud.GetPlayerInventory(done));
        var held = Assert.Single(inventory.Items);
        var catalog = Ask<IReadOnlyList<GameItem>>(done => cloud.GetGameItems(done));

        Assert.Equal((12, "7", 1, 3), (inventory.Coins, held.ItemInstanceId, held.RemainingUses, held.UnitPrice));
        Assert.Null(held.PurchaseDate);
        Assert.Equal(["b", "bare", "c"], catalog.Select(item => item.ItemId));
        var (sold, bare, priced) = (catalog[0], catalog[1], catalog[2]);
        Assert.Equal(("Unknown", "Unknown", 0, true), (sold.ItemClass, sold.DisplayName, sold.Price, sold.IsStackable));
        Assert.False(sold.IsConsumable);
        // Compared as a whole, so a member that took any other default would fail here too.
        Assert.Equal(new GameItem { ItemId = "bare", ItemClass = "Unknown", DisplayName = "Unknown" }, bare);
        Assert.Equal(("TQPerk", 40, "", false, 2), (priced.ItemClass, priced.Price, priced.CatalogVersion, priced.IsStackable, priced.UsageCount));
    }

    [Fact]
    public void OfTitleSettingsThatShareANameTheFirstHolds()
    {
        var cloud = OpenMenu().Services.Cloud;
        // Speed comes twice, and the first value, 3, must stand. The order of the names is kept.
        Backend.Answer(CloudFunctions.GetTitleData, """
            {"data":{"Speed":"3","Name":"x","Speed":"9"},"leagues":[],"leagueRewards":[]}
            """);

        var (values, leagues, rewards) = Ask<TitleDataResult>(done => cloud.GetTitleData(done));

        Assert.Equal(["Speed:3", "Name:x"], values.Select(entry => $"{entry.Key}:{entry.Value.GetString()}"));
        Assert.Empty(leagues);
        Assert.Empty(rewards);
    }

    /// <summary>
    /// A code with nothing beside it, a code that is a word and an array in place of an object must
    /// all end in the failure callback.
    /// </summary>
    [Theory]
    [InlineData("""{"code":4}""")]
    [InlineData("""{"code":0}""")]
    [InlineData("""{"code":"soon"}""")]
    [InlineData("[]")]
    public void AMalformedResultIsLoggedAndNothingIsHandedOn(string result)
    {
        var game = OpenMenu();
        game.Log.Expect(CloudFunctions.PurchaseItem);
        Backend.Answer(CloudFunctions.PurchaseItem, result);

        // The reply is false only if the failure callback came first, and Ask would time out if
        // neither were called.
        Assert.False(Ask<bool>(done => game.Services.Cloud.PurchaseItem("x", _ => done(true), () => done(false))));
        Assert.Single(game.Log.Errors);
    }

    [Fact]
    public void NothingIsSentWhileSignedOut()
    {
        var game = OpenMenu();
        // The menu is already open, so the session is lost in the middle of a run. Requests must
        // then fail on the client before they are sent.
        game.Services.Backend.ForgetAllCredentials();

        Assert.False(Ask<bool>(done => game.Services.Cloud.AddCoins(5, () => done(true), () => done(false))));
        game.Services.Nickname.UpdateNickname("Marian");

        Assert.Empty(Backend.Sent(CloudFunctions.AddPlayerCurrency));
        Assert.True(game.Services.Nickname.NameUpdateFailed);
    }

    /// <summary>
    /// Callbacks may run during the request or on a later step, so replies are collected in a list.
    /// It returns the first, and a request gets one second of the world's time to answer.
    /// </summary>
    private T Ask<T>(Action<Action<T>> request)
    {
        List<T> replies = [];
        request(replies.Add);
        World.RunUntil(() => replies.Count > 0, seconds: 1);
        return replies[0];
    }
}
