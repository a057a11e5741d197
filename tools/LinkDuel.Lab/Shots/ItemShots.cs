/*
 * Walks one player through the menu and takes a picture of each screen on the way. Coins and items
 * are granted before the inventory opens, and all the pictures share one world, so each step
 * starts from the screen that the last one left.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Loadout;
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Harness;

namespace LinkDuel.Lab.Shots;

/// <summary>The screens on which a player chooses what to play with, seen part of the way up the leagues.</summary>
internal static class ItemShots
{
    /// <summary>
    /// Long enough for an item's preview to be under way when its picture is taken.
    /// </summary>
    private const double MidPreviewSeconds = 1.75;

    public static void Take(Album album)
    {
        using var world = new World();
        var game = world.Join("HappyWizard");
        game.Account.AddCoins(1250);
        game.Account.Grant("Booster_SlotMachine", "Ability_SpawnRockets", "Perk_MiniStar", "Perk_Cross");
        game.AwaitInventory();
        album.Take(game, "equipped");

        game.Click(game.Card("Booster_Zeus"));
        foreach (var tab in (string[])["Boosters", "Abilities", "Perks"])
        {
            game.Click(tab);
            Settle($"loadout-{tab.ToLowerInvariant()}");
        }

        foreach (var item in StoredLoadout.Kinds.SelectMany(game.Services.Prefabs.ItemsOf))
        {
            game.Find<InventoryUI>()!.ItemPopup.Setup(item.Card);
            Settle($"item-{item.Card.PreviewVideo}", MidPreviewSeconds);
            // Closes the popup, so that the next item starts afresh.
            game.Press(Key.Escape);
        }

        game.OpenScreen(MenuTab.Shop);
        album.Take(game, "shop");

        game.OpenScreen(MenuTab.Play);
        game.Find<CharacterSelector>()!.Show();
        Settle("profile");
        game.Click("icons/pencil");
        Settle("nickname");

        // Lets the screen's movement run on before the picture; a second does for all but the
        // previews.
        void Settle(string name, double seconds = 1)
        {
            world.RunFor(seconds);
            album.Take(game, name);
        }
    }
}
