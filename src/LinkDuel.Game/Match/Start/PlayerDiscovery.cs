/*
 * Finds the room's player objects once the scene has loaded, then loads their profiles and
 * registers them for the match. Discover does this as one coroutine: it lets the scene settle,
 * checks that the room is still worth playing in, and looks again at each step until enough
 * objects exist. Nothing yields between loading the profiles and registering, so MatchSetup, which
 * waits for more than one registered player, finds both done when it goes on.
 */
using LinkDuel.Game.Match.Rooms;

namespace LinkDuel.Game.Match.Start;

/// <summary>
/// Waits for the room's player objects, and registers them for the match together with their profiles.
/// </summary>
internal sealed class PlayerDiscovery(MatchContext match) : Node
{
    /// <summary>Leaves the other client time to load the scene too.</summary>
    private const float SettleSeconds = 1;
    private const int PlayersOfADuel = 2;

    private YaltRoomInfo RoomInfo => match.RoomInfo;

    protected override void Start() => this.Run(Discover());

    private IEnumerable<Wait> Discover()
    {
        Log.LogInformation("OnSceneLoaded");
        yield return Wait.Seconds(SettleSeconds);
        // During a reconnect the search ends here, without registering anyone or leaving the
        // match.
        if (match.RoomManager.IsReconnecting)
        {
            yield break;
        }

        // The pattern fails for a missing room and for a finished match alike, and both lead out.
        if (match.Rooms.CurrentRoom is not { IsMatchFinished: false } room)
        {
            Log.LogInformation("WE ARE NOT IN A ROOM, LEAVE");
            match.Director.LeaveMatch();
            yield break;
        }

        if (room.IsRejoined && !RoomInfo.PlayerObjects.Any(static player => player.IsLocalHuman))
        {
            // The connection broke before the room had heard of this player's object.
            RoomInfo.CreateLocalPlayer();
        }

        Log.LogInformation("FINISHED LOADING SCENE START GetAllPlayers()");
        // An SP room needs 1 object; every other type needs 2, so the bot counts as a player too.
        var expected = RoomInfo.SelectedRoomType == RoomType.SP ? 1 : PlayersOfADuel;
        ReportSearch(expected);
        while (RoomInfo.PlayerObjects.Count() < expected)
        {
            yield return Wait.NextStep;
        }

        Log.LogInformation("GOT {Count} PLAYERS", expected);
        LoadPlayersProfiles();
        RegisterPlayers();
        Log.LogInformation("GOT ALL PLAYERS");
        // RestoreGameState has to stand last: the && runs it only for a PvAI match that had
        // already started. It comes after registration, so the players are in place when the state
        // is restored.
        if (RoomInfo.SelectedRoomType == RoomType.PvAI
            && room.IsMatchStarted
            && !match.RoomManager.Snapshots.RestoreGameState())
        {
            Log.LogWarning("The saved match cannot be restored");
            match.Director.LeaveMatch();
        }
    }

    private void ReportSearch(int expected)
    {
        var found = RoomInfo.PlayerObjects.Count();
        Log.LogInformation("GetAllPlayers");
        Log.LogInformation("{Found} MAX PLAYERS: {Expected}", found, expected);
        if (found < expected)
        {
            Log.LogInformation("WAITING TO GET {Count} PLAYERS", expected);
        }
    }

    private void RegisterPlayers()
    {
        // ToList takes the players down before the register is emptied. Sorting gives each client
        // the same order, so keys 4 and 2 are registered as 2, then 4.
        var found = RoomInfo.PlayerObjects.OrderBy(static player => player.PlayerKey).ToList();
        RoomInfo.ForgetPlayers();
        found.ForEach(RoomInfo.Register);
        Log.LogInformation("tempPlayers: {Count}", found.Count);
        Log.LogInformation("ADDED {Count} PLAYERS TO THE LIST", RoomInfo.NetworkPlayers.Count);
    }

    /// <summary>
    /// An SP room needs the local profile alone; MP adds the opponent's and PvAI the bot's.
    /// </summary>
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
