/*
 * Moves two players through the menu and photographs each stop, by setting account values and
 * streaks directly instead of playing matches. The local functions share the captured `game`
 * variable, so replacing it with the developer's client sends every later step to that client.
 * Each press builds on the screen the previous one left open, so the steps can't be reordered
 * freely.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Game.Meta.Unlocks;
using LinkDuel.Harness;

namespace LinkDuel.Lab.Shots;

/// <summary>The menu's bars, the leagues, the leaderboard and the celebrations, along one player's climb.</summary>
internal static class LeagueShots
{
    private const int Rivals = 149;

    public static void Take(Album album)
    {
        using var world = new World();
        var game = world.Join("HappyWizard");
        game.Account.ClimbTo(265);
        game.Account.AddCoins(1250);
        AddRivals(game);
        game.AwaitLeague();
        Win(2);
        Settle("home-streak", 3);
        Visit("ON FIRE", "on-fire-hint");
        Visit("SETTINGS", "settings");
        game.Press(Key.Escape);
        Visit("Leagues", "leagues");
        Visit("LEADERS", "leaderboard", 2);
        Visit("Top", "leaderboard-top");

        // These three steps give the menu something to celebrate on its return: a further win on
        // top of the two above, then the added trophies. The suspense picture comes 3.7 seconds
        // later and the reveal 2.3 after that, 6 seconds in all.
        game.Click("Play");
        Win(1);
        game.Services.PlayerStats.ChangeTrophies(190);
        Settle("league-unlock-suspense", 3.7);
        Settle("league-unlock", 2.3);
        Visit("KEEP PLAYING", "item-unlock-suspense", 2.5);
        Settle("item-unlock-perk", 1.6);
        // Adding the popup's own delay keeps this picture in step if that constant changes.
        Visit("CLAIM", "item-unlock-booster", 1.6 + UnlockItemUI.UnlockDelay);
        Visit("CLAIM", "leagues-on-fire", 2);
        Visit("Play", "home-on-fire");

        game = world.Join("Developer", static host => host with { IsDev = true });
        game.Account.ClimbTo(1850);
        game.AwaitLeague();
        Visit("RULES", "rule-picker");
        game.Press(Key.Escape);
        Visit("GIFT", "free-rewards");
        game.Press(Key.Escape);
        Visit("Leagues", "leagues-top");

        void Win(int matches)
        {
            for (var i = 0; i < matches; i++)
            {
                game.Services.PlayerStats.UpdateWinStreak(isWin: true, isDraw: false);
            }
        }

        void Visit(string button, string name, double seconds = 1)
        {
            game.Click(button);
            Settle(name, seconds);
        }

        void Settle(string name, double seconds)
        {
            world.RunFor(seconds);
            album.Take(game, name);
        }
    }

    /// <summary>Every third has the widest name that there can be.</summary>
    private static void AddRivals(TestGame game)
    {
        for (var i = 0; i < Rivals; i++)
        {
            // Indexes 2, 5, 8 and so on get their number padded on the left with W up to the
            // longest name allowed; the others get a random nickname.
            var name = i % 3 == 2
                ? $"{i}".PadLeft(NicknameManager.LongestName, 'W')
                : game.Services.Nickname.RandomNickname();
            // Trophies fall by 4 per rival, from 596 for the first to 4 for the last, so no two
            // rivals tie.
            game.World.AddRival(name, trophies: (Rivals - i) * 4);
        }
    }
}
