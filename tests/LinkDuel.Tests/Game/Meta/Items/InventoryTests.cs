/*
 * These tests cover how the inventory loads from the backend, counts uses, spends them and tracks
 * the time left on fires. Grants and wins are made on the account first, and AwaitInventory then
 * runs until the client has loaded them. Calling SetupInventory again rebuilds the client's items
 * from the backend, which shows what was really stored there.
 */
using System.Globalization;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Harness;
using LinkDuel.Network.Backend;

namespace LinkDuel.Tests.Game.Meta.Items;

public sealed class InventoryTests : IDisposable
{
    private const string Zeus = "Booster_Zeus";

    private readonly World world = new();
    private readonly TestGame game;

    public InventoryTests() => game = world.Join("Robin");

    private Inventory Inventory => game.Services.Inventory;

    private InventoryCategory Boosters => Inventory.GetCategory(CategoryType.Booster);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheCatalogIsLoadedOnceARunAndNotDuringTheTutorial()
    {
        // The pupil is started without joining, so the tutorial is still ahead and the setup call
        // must leave the inventory empty.
        var pupil = world.Start(new Device("Pupil"));
        pupil.Services.Inventory.SetupGameItems();
        game.AwaitInventory();
        // The copy fixes the list as it was before the second setup; comparing the live property
        // with itself would prove nothing.
        var unlocked = Inventory.UnlockedItems.ToList();

        Inventory.SetupGameItems();
        world.RunFor(1);

        Assert.Equal(["Ability_Clear", Zeus, "Perk_Hammer"], unlocked.Order());
        Assert.Equal(unlocked, Inventory.UnlockedItems);
        Assert.Equal(InventoryStatus.Empty, pupil.Services.Inventory.Status);
    }

    [Fact]
    public void ARebuildBeforeTheFirstMenuDoesNotKeepTheCatalogFromLoading()
    {
        // This rebuild comes before the catalog has been loaded. The later load must still take
        // place.
        Inventory.SetupInventory();

        game.AwaitInventory();

        Assert.True(Inventory.IsUnlocked(Zeus));
    }

    [Fact]
    public void AFurtherGrantAddsOneUseButEveryFireCountsApart()
    {
        game.AwaitInventory();
        var fires = Inventory.GetCategory(CategoryType.OnFire);

        // The first record sets 3 uses. The second adds one use whatever its own count says, so
        // the result is 4 and not 8 or 5. Fires are keyed by instance id instead, so two of them
        // stay two entries.
        Boosters.AddItem("Booster_Billiard", new ItemRecord { RemainingUses = 3 });
        Boosters.AddItem("Booster_Billiard", new ItemRecord { RemainingUses = 5 });
        fires.AddItem("OnFire", new ItemRecord { ItemInstanceId = "a" });
        fires.AddItem("OnFire", new ItemRecord { ItemInstanceId = "b" });

        Assert.Equal(4, Boosters.GetItem("Booster_Billiard").RemainingUses);
        Assert.Equal(["a", "b"], fires.Items.Keys);
    }

    [Fact]
    public void WhatIsNotThereReadsAsEmptyAndIsNotEntered()
    {
        game.AwaitInventory();

        Assert.Null(Boosters.AddItem("Booster_Nowhere", new ItemRecord { RemainingUses = 1 }));
        // Looking up an unknown id gives an empty item rather than null, and the lookup must not
        // leave an entry behind.
        var missing = Boosters.GetItem("Booster_Nowhere");

        Assert.Equal((CategoryType.Empty, 0), (missing.ItemType, missing.RemainingUses));
        Assert.Equal(InventoryItem.NotConsumed, missing.ConsumeItem());
        Assert.DoesNotContain("Booster_Nowhere", Boosters.Items.Keys);
        Assert.Empty(Inventory.GetCategory(CategoryType.Character).Items);
    }

    [Fact]
    public void AUseIsSpentAtTheBackendTooUntilNoneIsLeft()
    {
        game.Account.Grant("Booster_Billiard");
        game.AwaitInventory();
        var billiard = Boosters.GetItem("Booster_Billiard");

        // The elements are evaluated from left to right: the first call spends the only use and
        // returns the 0 left, and the second finds nothing to spend.
        Assert.Equal([0, InventoryItem.NotConsumed], [billiard.ConsumeItem(), billiard.ConsumeItem()]);
        Inventory.SetupInventory();
        game.AwaitInventory();

        Assert.False(Boosters.Owns("Booster_Billiard"));
    }

    [Fact]
    public void OverlappingRebuildsCountNothingTwice()
    {
        game.Account.Grant("Booster_Billiard");
        game.AwaitInventory();

        Inventory.SetupInventory();
        // The second rebuild starts before the world has run for the first, so both are under way
        // together. A count of 2 would mean that both had added the same grant.
        Inventory.SetupInventory();
        game.AwaitInventory();

        Assert.Equal(1, Boosters.GetItem("Booster_Billiard").RemainingUses);
    }

    [Fact]
    public void ThreeWinsSetTheTimerToTheFiresLifetime()
    {
        for (var win = 0; win < 3; win++)
        {
            game.Account.Run(CloudFunctions.UpdateWinStreak, """{"isWin":true,"isDraw":false}""");
        }

        game.AwaitInventory();

        Assert.True(Inventory.OnFireIsSet);
        Assert.InRange(Inventory.OnFireRemainingSeconds, 29.5 * 60, 30 * 60);
    }

    /// <summary>
    /// Fractions of the time left are dropped, as 600.4 and 300.3 give 900. An expired fire counts
    /// as 0 and takes nothing from the other. Spending 1.5 of 1 second leaves a total of -0.5,
    /// while the clock stays at zero.
    /// </summary>
    [Theory]
    [InlineData(600.4, 300.3, 0, 900, "00:15:00")]
    [InlineData(600, 300, 0.5, 899.5, "00:14:59")]
    [InlineData(600, -900, 0, 600, "00:10:00")]
    [InlineData(-5, -900, 0, 0, "00:00:00")]
    [InlineData(1, -900, 1.5f, -0.5f, "00:00:00")]
    public void TheTimerSumsWhatEachFireHasLeft(double first, double second, float spent, float total, string clock)
    {
        var (timer, now) = (new OnFireTimer(), DateTimeOffset.UnixEpoch);

        timer.Set([now.AddSeconds(first), now.AddSeconds(second)], now);
        timer.ReduceBy(spent);

        Assert.Equal(total, timer.TotalSeconds);
        Assert.Equal(clock, timer.Remaining.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Fractions of a second are cut off, and a text without a zone is taken as UTC rather than
    /// local time.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01T10:20:30.923Z")]
    [InlineData("2024-03-01T10:20:30Z")]
    [InlineData("2024-03-01 10:20:30")]
    public void AnExpirationIsReadAsUtcToWholeSeconds(string text)
    {
        var item = new InventoryItem(new ItemRecord { Expiration = text }, game.Services.Cloud);

        Assert.Equal(new DateTimeOffset(2024, 3, 1, 10, 20, 30, TimeSpan.Zero), item.ExpirationDate);
    }
}
