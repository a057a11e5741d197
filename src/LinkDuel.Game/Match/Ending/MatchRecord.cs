/*
 * Counts a finished match, completes its statistics and sends them to analytics. Close must run
 * before Report, which reads the length, score and difference that Close stores in the shared
 * MatchStats. An abandoned match is closed too, but MatchResults does not report it.
 */
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Online.Analytics;

namespace LinkDuel.Game.Match.Ending;

/// <summary>The books of a finished match: its statistics, the device's count of matches, and analytics.</summary>
internal sealed class MatchRecord(MatchContext match)
{
    private GameServices Services => match.Services;

    public void Close()
    {
        var count = match.Settings.GetInt(Constants.Settings.GamesCount, 0) + 1;
        match.Settings.SetInt(Constants.Settings.GamesCount, count);
        // The count grows by one per match, so each milestone is hit exactly once as it passes:
        // the fifth match logs, the sixth does not.
        if (count is 5 or 10 or 20 or 30 or 40 or 50 or 100)
        {
            Services.Events.LogXMatchesPlayedEvent(count);
        }

        var (stats, local) = (Services.MatchStats, match.RoomInfo.LocalPlayer);
        stats.MatchLength = (int)MathF.Round(match.Director.TotalMatchTime);
        stats.TotalScore = local?.Score ?? 0;
        // Without an opponent the difference is 0; otherwise it has no sign, so 300 against 450
        // gives 150 on both clients.
        stats.ScoreDiff = local?.Opponent is { } other ? Math.Abs(local.Score - other.Score) : 0;
    }

    public void Report(MatchOutcome outcome, MatchPrizes prizes)
    {
        // The pattern also fails on null, so a missing or away local player sends nothing, nor
        // does one who is signed out.
        if (match.RoomInfo.LocalPlayer is not { IsAfk: false } || !Services.Backend.IsSignedIn)
        {
            return;
        }

        var (stats, loadout) = (Services.MatchStats, Services.Loadout);
        var entry = new MatchEntry(
            Services.PlayerStats.CurrentPlayerLeague.Trim(),
            loadout.Booster.ItemId,
            loadout.Ability.Card.ItemId,
            loadout.Perk.Card.ItemId,
            Online: match.RoomInfo.SelectedRoomType == RoomType.MP);
        Services.Events.LogMatchFinishEvent(new MatchReport(entry)
        {
            Coins = prizes.Coins,
            Trophies = prizes.Trophies,
            MatchLength = stats.MatchLength,
            BoosterUses = stats.BoosterUses,
            Score = stats.TotalScore,
            ScoreDiff = stats.ScoreDiff,
            IsWinner = outcome.IsWin,
        });
    }
}
