using LinkDuel.Game.Match.Rooms;

namespace LinkDuel.Game.Match.Start;

/// <summary>
/// Waits for the room's player objects, and registers them for the match together with their profiles.
/// </summary>
internal sealed class PlayerDiscovery(MatchContext match) : Node
{
    /// <summary>Leaves the other client time to load the scene too.</summary>
    private const float SettleSeconds = 1;

    private YaltRoomInfo RoomInfo => match.RoomInfo;

    protected override void Start() => this.Run(GetAllPlayers());

    private IEnumerable<Wait> GetAllPlayers()
    {
        yield return Wait.Seconds(SettleSeconds);
        if (match.Rooms.CurrentRoom is not { IsMatchFinished: false } room)
        {
            Log.LogInformation("WE ARE NOT IN A ROOM, LEAVE");
            match.Director.LeaveMatch();
            yield break;
        }

        var expected = RoomInfo.SelectedRoomType == RoomType.SP ? 1 : 2;
        while (RoomInfo.PlayerObjects.Count() < expected)
        {
            yield return Wait.NextStep;
        }

        LoadPlayersProfiles();
        RoomInfo.ForgetPlayers();
        foreach (var player in RoomInfo.PlayerObjects.OrderBy(player => player.PlayerKey))
        {
            RoomInfo.Register(player);
        }

        Log.LogInformation("GOT ALL PLAYERS");
        if (RoomInfo.SelectedRoomType == RoomType.PvAI
            && room.IsMatchStarted
            && !match.RoomManager.Snapshots.RestoreGameState())
        {
            Log.LogWarning("The saved match cannot be restored");
            match.Director.LeaveMatch();
        }
    }

    private void LoadPlayersProfiles()
    {
        RoomInfo.LoadLocalPlayerData();
        if (RoomInfo.SelectedRoomType == RoomType.MP)
        {
            RoomInfo.LoadOpponentPlayerData();

            // The opponent goes by the published loadout, and the stored one may have changed during the search.
            RoomInfo.LocalPlayerInfo = RoomInfo.Profiles.Of(match.Rooms.LocalPlayer);
        }
        else if (RoomInfo.SelectedRoomType == RoomType.PvAI)
        {
            RoomInfo.LoadBotPlayerData();
        }
    }
}
