using LinkDuel.Game.Common;

namespace LinkDuel.Harness.Matches;

/// <summary>Takes players from their menus into one match, by the menu's own buttons.</summary>
public static class Pairing
{
    /// <param name="games">One game for a match against the bot, or two. The first becomes the room's master.</param>
    /// <param name="ruleSet">Is played whatever the players' leagues say.</param>
    public static void Meet(IReadOnlyList<TestGame> games, int ruleSet)
    {
        var world = games[0].World;
        world.RunUntil(() => games.All(static game => game.CanPlay), what: "working menus");

        // Of two tickets, the player who waited creates the room.
        foreach (var game in games)
        {
            InsistOnRuleSet();
            game.Click(games.Count == 1 ? "BOT" : "PLAY");
            world.RunFor(game.BackendLink.Delay.TotalSeconds + 0.05);
        }

        world.RunUntil(
            () =>
            {
                InsistOnRuleSet();
                return games.All(static game => game.IsInMatchScene);
            },
            what: "the match scene");

        // The league stores its own rule set whenever its data arrives.
        void InsistOnRuleSet()
        {
            foreach (var game in games)
            {
                game.Device.Settings.SetInt(Constants.Settings.RuleSet, ruleSet);
            }
        }
    }
}
