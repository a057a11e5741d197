/*
 * Checks how the player's booster, ability and perk are chosen, stored and shown in the menu. Each
 * case gets a fresh world with Robin joined, and arranges the account or the device settings
 * before AwaitInventory, because loading the inventory decides which stored choices stand. Clicks
 * on cards then change the selection, which is read back from the screen, from the settings or
 * from the Loadout service. The last cases cover the info popup, the order of the cards and the
 * previews.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;
using LinkDuel.Game.Meta.Items.Previews;
using LinkDuel.Game.Meta.Loadout;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Game.Presentation.Theme;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.Meta.Loadout;

public sealed class LoadoutTests : IDisposable
{
    private readonly World world = new();
    private readonly TestGame game;

    public LoadoutTests() => game = world.Join("Robin");

    /// <summary>
    /// Read from the screen at each use, in the order booster, ability, perk.
    /// </summary>
    private IEnumerable<string> Equipped =>
        game.Find<EquippedCards>()!.Cards.Select(static card => card.CustomUI.ItemId);

    /// <summary>
    /// Single throws when no shown card or more than one is selected, so each use also checks that
    /// the selection is unique.
    /// </summary>
    private ItemCard Selected => game.Shown<ItemCard>().Single(static card => card.IsSelected);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Booster_Zeus", "Booster_Billiard", Constants.Settings.Booster, 3002)]
    [InlineData("Ability_Clear", "Ability_Repaint", Constants.Settings.Ability, 4003)]
    [InlineData("Perk_Hammer", "Perk_Swap", Constants.Settings.Perk, 5003)]
    public void AnEquippedCardLeadsToItsTabWhereAnotherIsEquipped(string before, string after, string setting, int key)
    {
        // Granted before the inventory is awaited, or the second card would still be locked when
        // it is clicked.
        game.Account.Grant(after);
        game.AwaitInventory();

        game.Click(game.Card(before));
        world.RunFor(1);
        Assert.Same(game.Card(before), Selected);
        game.Click(game.Card(after));

        Assert.Equal(key, game.Device.Settings.GetInt(setting, 0));
        Assert.Same(game.Card(after), Selected);
        Assert.Equal(Hue.Green, Selected.Controls!.UsesHue);
        Assert.Contains(after, Equipped);
    }

    [Fact]
    public void ALockedCardCannotBeEquippedButOneWithoutUsesCan()
    {
        // Unlocks the item without adding a use, which is the one state that lets a card be chosen
        // and yet show red.
        game.Account.Run("unlockItems", """{"items":"Booster_SlotMachine"}""");
        game.AwaitInventory();
        game.OpenScreen(MenuTab.Inventory);

        game.Click(game.Card("Booster_SlotMachine"));
        // The locked card is clicked second, so the first choice must survive it: 3001 stays
        // equipped.
        game.Click(game.Card("Booster_Billiard"));

        Assert.True(game.Card("Booster_Billiard").IsLocked);
        Assert.Equal(3001, game.Services.Loadout.Booster.Key);
        Assert.Equal(Hue.Red, Selected.Controls!.UsesHue);
    }

    [Fact]
    public void AStoredItemThatIsLockedOrUnknownGivesWayToAnUnlockedOne()
    {
        // One key belongs to a locked booster and the other to no perk at all. The replacement is
        // also written back, so 3003 becomes 3000.
        game.Device.Settings.SetInt(Constants.Settings.Booster, 3003);
        game.Device.Settings.SetInt(Constants.Settings.Perk, 5999);

        game.AwaitInventory();

        Assert.Equal(["Booster_Zeus", "Ability_Clear", "Perk_Hammer"], Equipped);
        Assert.Equal(3000, game.Device.Settings.GetInt(Constants.Settings.Booster, 0));
    }

    [Fact]
    public void ADevelopersGrantUnlocksTheCardWhileItIsShown()
    {
        game.AwaitInventory();
        game.OpenScreen(MenuTab.Inventory);

        // Changes the inventory while the card is on the screen and loads nothing anew, so the
        // card has to follow the change by itself.
        game.Services.Inventory.GetCategory(CategoryType.Booster).AddNewItem("Booster_Billiard");
        world.RunFor(1);

        Assert.False(game.Card("Booster_Billiard").IsLocked);
    }

    /// <summary>In the loadout the chosen card alone shows its buttons; in the shop a locked one tells of itself too.</summary>
    [Theory]
    [InlineData(MenuTab.Inventory, "Booster_Zeus", 3000)]
    [InlineData(MenuTab.Shop, "Booster_Billiard", 3002)]
    public void TheInfoButtonTellsOfAnItemUntilEscape(MenuTab screen, string itemId, int key)
    {
        game.AwaitInventory();
        game.OpenScreen(screen);
        // Listed before the click, because the open popup covers the cards and would change the
        // answer of CanClick.
        var withInfo = game.Shown<ItemCard>().Where(card => game.CanClick(card.Controls!.InfoButton)).ToList();
        Assert.Equal(screen == MenuTab.Inventory ? [game.Card("Booster_Zeus")] : game.Shown<ItemCard>(), withInfo);

        game.Click(game.Card(itemId).Controls!.InfoButton);
        world.RunFor(1);
        Assert.Contains(game.Services.Prefabs.BoostersDict[key].Description, game.Texts);
        game.Press(Key.Escape);
        world.RunFor(1);

        Assert.Empty(game.Shown<InventoryItemPopupUI>());
        // The popup being gone is not enough: nothing may be left over the cards that catches
        // clicks.
        Assert.True(game.CanClick(game.Card("Booster_Zeus")));
    }

    [Fact]
    public void TheLoadoutListsTheLastItemOfEachKindFirst()
    {
        game.AwaitInventory();
        game.OpenScreen(MenuTab.Inventory);

        // Y grows upwards, so this is reading order: rows from top to bottom, and each row from
        // left to right.
        var cards = game.Shown<ItemCard>().OrderByDescending(static card => card.ScreenPosition.Y)
            .ThenBy(static card => card.ScreenPosition.X);
        var boosters = game.Services.Prefabs.BoostersDict.Values.Reverse();
        Assert.Equal(boosters.Select(static booster => booster.ItemId), cards.Select(static card => card.CustomUI.ItemId));
    }

    [Fact]
    public void EveryPreviewLoopsAndLeavesNothingBehind()
    {
        game.AwaitInventory();
        var (screen, player) = (game.Find<InventoryUI>()!, game.Find<PreviewPlayer>()!);
        // Counted before the first preview, as the number to which the player must return.
        var nodes = player.FindAll<Node>().Count;

        foreach (var item in StoredLoadout.Kinds.SelectMany(game.Services.Prefabs.ItemsOf))
        {
            screen.ItemPopup.Setup(item.Card);
            // A second loop shows that the preview starts over instead of stopping at its end.
            // Each popup replaces the last without being closed in between, so leftovers would add
            // up.
            world.RunUntil(() => player.Loops == 2, seconds: 30);
        }

        screen.HideItemInfo();
        // Gives the nodes of the last preview time to be removed before they are counted.
        world.RunFor(1);
        Assert.Equal(nodes, player.FindAll<Node>().Count);
    }
}
