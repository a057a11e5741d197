using LinkDuel.Game.Meta.Leagues;
using LinkDuel.Game.Meta.Unlocks;
using LinkDuel.Harness.Network;
using LinkDuel.Server.Backend;

namespace LinkDuel.Harness;

/// <summary>Fills the leaderboard, and sets and finds a player's place on the ladder.</summary>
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

    extension(BackendCaller account)
    {
        /// <summary>Gives the account its trophies, and the rewards that it would have claimed on the way.</summary>
        public void ClimbTo(int trophies)
        {
            account.SetTrophies(trophies);
            foreach (var reward in TitleData.Shipped.Rewards.Where(reward => reward.TrophiesNeeded <= trophies))
            {
                account.Grant(reward.RewardBundle);
            }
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

        /// <summary>Waits for an unlocked item's card to turn up, claims it and gives its id.</summary>
        public string ClaimItem()
        {
            game.Click("CLAIM");
            return game.Find<UnlockItemUI>()!.Item!.ItemId;
        }
    }
}
