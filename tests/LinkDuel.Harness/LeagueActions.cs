using LinkDuel.Game.Meta.Leagues;
using LinkDuel.Harness.Network;

namespace LinkDuel.Harness;

/// <summary>Fills the leaderboard, and finds a player's place on the ladder.</summary>
public static class LeagueActions
{
    extension(World world)
    {
        /// <summary>Opens an account that only stands on the leaderboard.</summary>
        public void AddRival(string name, int trophies)
        {
            var rival = new BackendCaller(world.Server.Backend.Handle, $"rival-{name}-{trophies}");
            rival.Rename(name);
            rival.SetTrophies(trophies);
        }
    }

    extension(TestGame game)
    {
        /// <summary>Waits until the menu has found the player's league.</summary>
        public League AwaitLeague()
        {
            game.World.RunUntil(() => game.Find<YaltLeagueProgression>()?.PlayerLeague is not null, what: "a league");
            return game.Find<YaltLeagueProgression>()!.PlayerLeague!;
        }
    }
}
