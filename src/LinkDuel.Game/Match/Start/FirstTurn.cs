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

    public NetworkPlayer SelectRandomPlayer()
    {
        if (IsScripted && match.RoomInfo.LocalPlayer is { } pupil)
        {
            return pupil;
        }

        var players = match.RoomInfo.NetworkPlayers.Values;
        var highest = players.Max(player => player.FirstTurnPriority);
        return match.Stage.LocalRandom.Pick([.. players.Where(player => player.FirstTurnPriority == highest)]);
    }

    public void ChangeMyTurnPriority()
    {
        if (IsScripted || match.RoomInfo.LocalPlayer is not { } local)
        {
            return;
        }

        local.FirstTurnPriority = match.Director.IsMyTurn() ? 0 : local.FirstTurnPriority + 1;
        match.Settings.SetInt(Constants.Settings.FirstTurnPriority, local.FirstTurnPriority);
    }
}
