using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Rooms;

/// <summary>
/// Gets this client back into its match after a lost connection, or gives up when that takes too long.
/// </summary>
internal sealed class Reconnector(MatchContext match) : Node
{
    private double? timeStartedReconnect;

    public bool InProgress => timeStartedReconnect is not null;

    /// <summary>A failed try ends in another disconnection, which leads here again.</summary>
    public void OnDisconnected(DisconnectCause cause)
    {
        if (timeStartedReconnect is not { } started)
        {
            Log.LogError("The connection to the room was lost: {Cause}", cause);
            timeStartedReconnect = Stage.Clock.Time;
            match.Director.Connection.Suspend();
            this.CallAfter(0, Reconnect);
        }
        else if (Stage.Clock.Time - started <= Constants.Matchmaking.ReconnectTimeout)
        {
            Log.LogWarning("The room cannot be reached: {Cause}", cause);
            this.CallAfter(Constants.Matchmaking.IntervalBetweenReconnects, Reconnect);
        }
        else
        {
            match.Director.LeaveMatch();
        }
    }

    /// <summary>The room brings the player objects back, and a fresh scene resumes the match with them.</summary>
    public void OnRejoined()
    {
        match.RoomInfo.ForgetPlayers();
        match.Rooms.Scenes.LoadLevel(Constants.Scenes.MultiplayerGame);

        // The old scene is still in the middle of whatever it was doing, and must not tell the room about it.
        Stage.Scenes.Current?.Destroy();
    }

    private void Reconnect()
    {
        Log.LogInformation("trying to reconnect!");
        match.Rooms.ReconnectAndRejoin();
    }
}
