/*
 * Picks the player who opens a match by comparing the players' FirstTurnPriority, and keeps the
 * local player's priority up to date in the settings. SelectRandomPlayer only reads priorities and
 * ChangeMyTurnPriority writes one, so a choice rests on what was counted before. In a scripted
 * match the local player opens and the priority stays as it is.
 */
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Match.Rooms;

namespace LinkDuel.Game.Match.Start;

/// <summary>Who opens a match. Whoever had to go second is preferred the next time.</summary>
internal sealed class FirstTurn(MatchContext match)
{
    private bool IsScripted => match.RoomInfo.SelectedRoomType switch
    {
        RoomType.SP => true,
        RoomType.PvAI => match.Director.IsOnboardingAny,
        _ => false,
    };

    private ILogger Log => match.Stage.Log;

    public NetworkPlayer SelectRandomPlayer()
    {
        if (IsScripted && match.RoomInfo.LocalPlayer is { } pupil)
        {
            Log.LogInformation("PLAYING VS AI OR SP, CHOOSE THE PLAYER TO START");
            return pupil;
        }

        Log.LogInformation("SelectRandomPlayer: MP\\PVAI");
        var players = match.RoomInfo.NetworkPlayers.Values;
        // Max throws on an empty sequence, so a player must be registered by now. Priorities 0 and
        // 2 leave one candidate; 1 and 1 leave both, and the random pick decides.
        var highest = players.Max(player => player.FirstTurnPriority);
        var preferred = players.Where(player => player.FirstTurnPriority == highest).ToList();
        Log.LogInformation("{Choice}", (highest, preferred.Count) switch
        {
            (0, _) => "ALL ZERO CHOOSE RANDOM PLAYER",
            (_, 1) => "ONE PLAYER INSIDE THE LIST OF HIGH PRIORITY, CHOOSE HIM",
            _ => "MORE THAN ONE PLAYER INSIDE THE LIST OF HIGH PRIORITY, CHOOSE RANDOM",
        });
        return match.Stage.LocalRandom.Pick(preferred);
    }

    public void ChangeMyTurnPriority()
    {
        if (IsScripted || match.RoomInfo.LocalPlayer is not { } local)
        {
            return;
        }

        // Whose turn it is at the moment of the call decides: a priority of 2 drops to 0 on my
        // turn and rises to 3 otherwise.
        if (match.Director.IsMyTurn())
        {
            local.FirstTurnPriority = 0;
            Log.LogInformation("RESET FIRST TURN PRIORITY TO ZERO");
        }
        else
        {
            local.FirstTurnPriority++;
            Log.LogInformation("INCREASE MY PRIORITY FOR THE NEXT MATCH");
        }

        match.Settings.SetInt(Constants.Settings.FirstTurnPriority, local.FirstTurnPriority);
    }
}
