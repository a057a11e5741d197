using LinkDuel.Game.Meta.Items.Cards;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend;

namespace LinkDuel.Harness;

/// <summary>Gives a player items, and finds the way to their cards in the menu.</summary>
public static class CardActions
{
    private const double SettleSeconds = 2;

    extension(BackendCaller account)
    {
        public void Grant(params string[] itemIds) =>
            account.Run(CloudFunctions.GrantUserItem, $$"""{"items":["{{string.Join("\",\"", itemIds)}}"]}""");
    }

    extension(TestGame game)
    {
        /// <summary>The player's account, reached past the game.</summary>
        public BackendCaller Account => new(game.World.Server.Backend.Handle, game.Device.Id);

        /// <summary>Waits until the menu shows what the player holds.</summary>
        public void AwaitInventory()
        {
            game.World.RunUntil(() => game.Services.Inventory.IsSetAndReady);
            game.World.RunFor(SettleSeconds);
        }

        public void OpenScreen(MenuTab tab)
        {
            game.Find<MenuScreens>()!.Select(tab);
            game.World.RunFor(SettleSeconds);
        }

        /// <summary>The card of an item on the screen that shows.</summary>
        public ItemCard Card(string itemId) => game.Shown<ItemCard>().Single(card => card.CustomUI.ItemId == itemId);
    }
}
