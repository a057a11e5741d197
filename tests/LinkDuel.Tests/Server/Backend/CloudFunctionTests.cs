/*
 * Tests the game's economy through the same function calls that a client makes, for one player,
 * Ann. The constructor signs her in, which gives the starting coins and items that the expected
 * numbers build on. Tests change her state with Run and the caller's helpers, then read it back
 * through Items and Item, so a reply is checked against what was really stored. Time stands still
 * unless a test advances Clock.
 */
using System.Net;
using System.Text.Json.Nodes;
using LinkDuel.Harness.Network;

namespace LinkDuel.Tests.Server.Backend;

/// <summary>The rules of trophies, coins, items and the fire.</summary>
public sealed class CloudFunctionTests : BackendTest
{
    private readonly BackendCaller ann;

    /// <summary>
    /// The base constructor has run by now, so Service exists; a field initialiser could not call
    /// SignIn.
    /// </summary>
    public CloudFunctionTests() => ann = SignIn("ann");

    [Fact]
    public void ANewPlayerHasWhatTheTutorialGaveOnlyOnce()
    {
        // The second sign-in under the same id must not hand out the gifts again, which would show
        // as more coins or more than one use.
        SignIn("ann");

        Assert.Equal((0, 500), (ann.Trophies, ann.Coins));
        Assert.Equal("Booster_Zeus,Ability_Clear,Perk_Hammer", (string?)ann.Run("getUnlockedItems")["unlockedItems"]);
        Assert.Equal([1, 1, 1], Items().Select(item => (int)item!["RemainingUses"]!));
    }

    [Fact]
    public void TrophiesAndCoinsNeitherGoBelowZeroNorWrap()
    {
        (int, int)[] steps = [(-501, 0), (7, 7), (int.MaxValue, int.MaxValue), (int.MinValue, 0)];
        // Coins start at 500 and trophies at 0, and -501 brings both to 0. Then 7 gives 7,
        // int.MaxValue on top stops at int.MaxValue instead of wrapping, and int.MinValue would
        // give -1, so the result is 0.
        foreach ((int change, int expected) in steps)
        {
            ann.Run("changeTrophies", $$"""{"amount":{{change}}}""");
            ann.AddCoins(change);
            Assert.Equal((expected, expected), (ann.Trophies, ann.Coins));
        }
    }

    /// <summary>
    /// 99 and 100 lie on either side of the second league's threshold, and int.MaxValue shows that
    /// the top league has no upper end.
    /// </summary>
    [Theory]
    [InlineData(0, "Freshman I")]
    [InlineData(99, "Freshman I")]
    [InlineData(100, "Freshman II")]
    [InlineData(int.MaxValue, "Senior")]
    public void TheLeagueFollowsTheTrophies(int trophies, string league)
    {
        ann.SetTrophies(trophies);

        Assert.Equal(league, (string?)ann.Run("getCurrentPlayerLeague"));
    }

    [Fact]
    public void ThreeWinsLightTheFireADrawKeepsItAndALossEndsIt()
    {
        // The pairs are streak and fire. The draw leaves the streak at 3 and the fire burning, so
        // the next win makes 4.
        Assert.Equal([(1, 0), (2, 0), (3, 1), (3, 1), (4, 1)], Play("WWWDW"));
        Assert.Equal("2030-01-01T12:30:00.000Z", (string?)Item("OnFire")!["Expiration"]);

        Assert.Equal([(0, 0)], Play("L"));
        Assert.Null(Item("OnFire"));
        Assert.Equal(0, (int)ann.Run("getOnFireData")["isOnFire"]!);
        Assert.Equal(
            """{"Trophies":0,"TotalWins":4,"TotalLoses":1,"TotalDraw":1,"WinStreak":0}""",
            ann.Run("getPlayerStatistics")["stats"]!.ToJsonString());
    }

    [Fact]
    public void AnExpiredFireIsNotListedUntilAnotherWinRestartsIt()
    {
        Play("WWW");
        // Exactly 30 minutes is already too late: the fire is gone at its expiry time, not after
        // it.
        Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Null(Item("OnFire"));

        Play("W");
        // The streak survived the fire, so one more win is enough, and the new 30 minutes count
        // from that win at 12:30.
        Assert.Equal("2030-01-01T13:00:00.000Z", (string?)Item("OnFire")!["Expiration"]);
    }

    [Fact]
    public void GrantsStackAndReportOnlyWhatTheyUnlocked()
    {
        // Perk_Hammer is a starter item and already unlocked, so only Perk_Swap is reported, and
        // once, though it is granted twice.
        Assert.Equal(
            """{"unlockedItems":"Perk_Swap","updateUnlockedItems":true}""",
            ann.Run("grantUserItem", """{"items":["Perk_Hammer","Perk_Swap","Perk_Swap"]}""").ToJsonString());
        Assert.Equal(
            """{"unlockedItems":"","updateUnlockedItems":false}""",
            ann.Run("grantUserItem", """{"items":["Perk_Swap"]}""").ToJsonString());
        // Two uses from the first grant and one from the second.
        Assert.Equal(3, (int)Item("Perk_Swap")!["RemainingUses"]!);
    }

    [Fact]
    public void TheLastUseCanBeConsumedOnlyOnce()
    {
        const string Hammer = """{"itemID":"Perk_Hammer"}""";

        Assert.Equal(0, (int)ann.Run("consumeItem", Hammer)["RemainingUses"]!);
        Assert.Equal(HttpStatusCode.Conflict, ann.Post("/v1/functions/consumeItem", Hammer).Status);
    }

    /// <summary>
    /// Perk_Cross costs 100, so exactly enough coins will do, and Booster_Zeus costs 200, so 199
    /// fails with code 1. Code 2 is for an item not yet unlocked. Null uses mean that the item is
    /// not in the inventory at all.
    /// </summary>
    [Theory]
    [InlineData("Perk_Cross", 100, 0, 0, 1)]
    [InlineData("Booster_Zeus", 500, 0, 300, 2)]
    [InlineData("Booster_Zeus", 199, 1, 199, 1)]
    [InlineData("Perk_Swap", 500, 2, 500, null)]
    [InlineData("OnFire", 500, 3, 500, null)]
    public void APurchaseHappensWholeOrNotAtAll(string item, int coins, int code, int coinsAfter, int? usesAfter)
    {
        // Unlocking only permits the purchase and gives no use: Perk_Cross stands at 1 after
        // buying one.
        ann.Run("unlockItems", """{"items":"Perk_Cross,Ability_Repaint"}""");
        // AddCoins takes a change, so the difference sets the exact balance: for 199 it adds 199 -
        // 500 = -301.
        ann.AddCoins(coins - ann.Coins);

        JsonNode result = ann.Run("purchaseItem", $$"""{"itemID":"{{item}}"}""");

        Assert.Equal(code, (int)result["code"]!);
        Assert.Equal((coinsAfter, usesAfter), (ann.Coins, (int?)Item(item)?["RemainingUses"]));
        if (code == 0)
        {
            // The reply must agree with the inventory read back separately, since a client may
            // update itself from the reply alone.
            Assert.Equal((coinsAfter, usesAfter), ((int)result["newBalance"]!, (int?)result["newUses"]));
            Assert.True(JsonNode.DeepEquals(Item(item), result["newItemData"]));
        }
    }

    [Fact]
    public void EveryPricedItemIsAStarterOrARewardAndTheLeaguesAscend()
    {
        JsonNode title = ann.Run("getTitleData");
        IEnumerable<string?> obtainable = Items().Select(item => (string?)item!["ItemId"])
            .Concat(title["leagueRewards"]!.AsArray().Select(reward => (string?)reward!["RewardBundle"]));
        IEnumerable<string?> priced = ann.Run("getGameItems")["items"]!.AsArray()
            .Where(item => item!["VirtualCurrencyPrices"]!["QV"] is not null)
            .Select(item => (string?)item!["ItemId"]);
        int[] thresholds = [.. title["leagues"]!.AsArray().Select(league => (int)league!["TrophiesNeeded"]!)];

        // Both lists keep their duplicates, so an item that is a starter and a reward at once
        // fails as surely as one that cannot be obtained.
        Assert.Equal(priced.Order(), obtainable.Order());
        // Equal only if the thresholds rise strictly; a repeated or misplaced value makes the two
        // sides differ.
        Assert.Equal(thresholds.Distinct().Order(), thresholds);
    }

    private JsonArray Items() => ann.Run("getUserInventory")["items"]!.AsArray();

    /// <summary>
    /// Throws if an id is listed twice, so uses must stack in one entry.
    /// </summary>
    private JsonNode? Item(string id) => Items().SingleOrDefault(item => (string?)item!["ItemId"] == id);

    /// <summary>Plays a Win, Draw or Loss for each letter, and returns the streak and the fire after each.</summary>
    private List<(int, int)> Play(string outcomes) =>
    [
        .. outcomes
            .Select(outcome => new JsonObject { ["isWin"] = outcome == 'W', ["isDraw"] = outcome == 'D' })
            .Select(outcome => ann.Run("updateWinStreak", outcome.ToJsonString()))
            .Select(result => ((int)result["updatedWinStreak"]!, (int)result["isOnFire"]!)),
    ];
}
