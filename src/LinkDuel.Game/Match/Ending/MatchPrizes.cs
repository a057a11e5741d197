/*
 * Turns a decided match into trophies and coins for the local player and books them to the
 * player's statistics. For settles the amounts from the outcome, the league and the streak bonus,
 * and Pay applies them afterwards, so what is shown in between is what is paid.
 */
using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Match.Ending;

/// <summary>What a finished match brings the local player. A loss can cost trophies.</summary>
internal sealed record MatchPrizes(int Trophies, int Coins, bool IsOnFire = false)
{
    /// <summary>The stakes of a player who has no league yet.</summary>
    private static readonly (int Win, int Lose) Unranked = (25, 0);

    public static MatchPrizes For(MatchOutcome outcome, GameServices services)
    {
        var (win, lose) = TrophiesAtStake(services);
        var coins = services.Prefabs.Results.Of(outcome).Coins;
        if (!outcome.IsWin)
        {
            return new(lose, coins);
        }

        // Only a win is multiplied: unranked, it brings 25 trophies, or 25 times the multiplier
        // when on fire.
        var isOnFire = services.PlayerStats.IsOnFire;
        var factor = isOnFire ? BackendPlayerStats.OnFireMultiplier : 1;
        return new(win * factor, coins * factor, isOnFire);
    }

    public void Pay(BackendPlayerStats stats, bool isWin)
    {
        stats.ChangeTrophies(Trophies);
        stats.AddCoins(Coins);
        stats.UpdateWinStreak(isWin, isDraw: false);
    }

    private static (int Win, int Lose) TrophiesAtStake(GameServices services)
    {
        var (titleData, league) = (services.TitleData, services.PlayerStats.CurrentPlayerLeague);
        // Without a finished tutorial and a league known to the title data, the unranked stakes
        // apply, so a loss costs nothing.
        return services.Settings.IsTutorialOver && titleData.GetLeagueDataById(league) is not null
            ? (titleData.GetTrophiesWinByLeague(league), titleData.GetTrophiesLoseByLeague(league))
            : Unranked;
    }
}
