using LinkDuel.Game.Match.Rooms;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Online.Rooms;

/// <summary>
/// The ways into a room: with the bot, as the host or the guest of a matched pair, or through any open room. One runs
/// at a time, and it ends with the menu unless it fails.
/// </summary>
public sealed class RoomSequences(RoomClient rooms, YaltRoomInfo info, RoomSetup setup) : Node, IRoomListener
{
    private const int JoinRetries = 3;
    private const float DelayBetweenJoinRoom = 2;

    /// <summary>How long the queue's own room waits for a person.</summary>
    private const float MatchRealPlayerTimer = 5;

    private Routine? running;
    private bool hasAsked;

    /// <summary>Raised with the reason when no match will come of the sequence.</summary>
    public Signal<string> Failed { get; } = new();

    public bool IsRunning => running is not null;

    public void CreateRoomPvAI(string name, bool isRanked) =>
        Begin(Host(name, waitSeconds: 0, "MATCH WITH BOT"), isRanked);

    public void CreateRoomPvP(string name, bool isRanked) => Begin(
        Host(name, Constants.Matchmaking.ConnectionTimeoutTime, "Connection timout, matching with bot"), isRanked);

    /// <summary>Joins a room that the other player may not have created yet.</summary>
    public void StartJoinRoomProcess(string name, bool isRanked) => Begin(Join(name), isRanked);

    /// <summary>Looks for an open room, then opens one, then takes the bot.</summary>
    public void MatchQueue() => Begin(Queue(), isRanked: false);

    /// <summary>Ends the sequence, and leaves the room that it has come to.</summary>
    public void Stop()
    {
        if (running is not null)
        {
            running.Stop();
            (running, hasAsked) = (null, false);
            rooms.LeaveRoom();
        }
    }

    public void OnCreatedRoom() => Log.LogInformation("OnCreatedRoom:: ");

    public void OnCreateRoomFailed(JoinError error)
    {
        Log.LogInformation("OnCreateRoomFailed:: {Error}", error);
        Fail($"The room could not be created ({error})");
    }

    public void OnJoinRandomFailed(JoinError error) => Log.LogInformation("OnJoinRandomFailed:: {Error}", error);

    public void OnJoinRoomFailed(JoinError error) => Log.LogInformation("OnJoinRoomFailed:: {Error}", error);

    public void OnDisconnected(DisconnectCause cause)
    {
        if (hasAsked)
        {
            Fail($"The connection was lost ({cause})");
        }
    }

    protected override void Awake() => Own(rooms.Listen(this));

    private void Begin(IEnumerable<Wait> sequence, bool isRanked)
    {
        Stop();
        setup.IsRanked = isRanked;
        info.SelectedRoomType = RoomType.MP;
        running = this.Run(WhenConnected(sequence));
    }

    private IEnumerable<Wait> WhenConnected(IEnumerable<Wait> sequence)
    {
        if (!rooms.IsConnected)
        {
            Log.LogError("A room is wanted while there is no connection; waiting for the reconnection");
        }

        yield return Wait.Until(() => rooms.State == ClientState.Ready);
        hasAsked = true;
        yield return Wait.For(sequence);
    }

    private IEnumerable<Wait> Host(string name, float waitSeconds, string botLine)
    {
        setup.CreateRoom(name);
        yield return Wait.Until(() => rooms.InRoom);
        yield return Wait.Seconds(waitSeconds);
        var room = rooms.CurrentRoom!;
        if (room.PlayerCount == 1)
        {
            // Someone may come in until the server has taken the seat away, so this waits for its echo.
            room.SetProperties(new PropertyTable { [RoomKeys.MaxPlayers] = 1 });
            yield return Wait.Until(() => room.MaxPlayers == 1);
        }

        if (room.PlayerCount == 1)
        {
            setup.TurnIntoBotRoom();
            Log.LogInformation("{Line}", botLine);
        }
    }

    private IEnumerable<Wait> Join(string name)
    {
        for (var retries = JoinRetries; retries >= 0; retries--)
        {
            var nextAttempt = Stage.Clock.Time + DelayBetweenJoinRoom;
            rooms.JoinRoom(name);
            yield return Wait.Until(() => rooms.IsConnectedAndReady);
            if (rooms.InRoom)
            {
                yield break;
            }

            if (retries > 0)
            {
                yield return Wait.Until(() => Stage.Clock.Time >= nextAttempt);
            }
        }

        Log.LogInformation("Aborting join room, too many attempts");
        Fail("The opponent's room could not be joined");
    }

    private IEnumerable<Wait> Queue()
    {
        for (var retries = JoinRetries; retries >= 0; retries--)
        {
            rooms.JoinRandomRoom();
            yield return Wait.Seconds(DelayBetweenJoinRoom);
            yield return Wait.Until(() => rooms.IsConnectedAndReady);
            if (rooms.InRoom)
            {
                yield break;
            }
        }

        yield return Wait.For(Host("", MatchRealPlayerTimer, "MATCH WITH BOT"));
    }

    private void Fail(string reason)
    {
        if (IsRunning)
        {
            Stop();
            Failed.Raise(reason);
        }
    }
}
