/*
 * Wraps one RoomClient and turns what happens to it into short lines that a test can compare as a
 * list. Player is handed to the client as both its listener and its logger, so callbacks and
 * logged problems land in the same Diary in the order they occur. Sent messages go to a list of
 * their own by way of MessageTraced.
 */
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Network.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Tests.Network.Rooms;

/// <summary>A room client with a diary of what it was told, what it logged and what it sent.</summary>
internal sealed class Player : IRoomListener, ILogger
{
    public Player(IRoomConnector connector, string name)
    {
        Client = new RoomClient(connector, this) { AppVersion = "1.0" };
        Client.SetAuthentication(name, "secret");
        Client.LocalPlayer.NickName = name;
        // Listening here, before a test can add a listener, puts the diary's own line ahead of
        // theirs.
        Client.Listen(this);
        Client.MessageTraced += (direction, message) =>
        {
            if (direction == MessageDirection.Sent)
            {
                Sent.Add(message);
            }
        };
    }

    public RoomClient Client { get; }

    /// <summary>
    /// CurrentRoom can be null outside a room, so use this only once the client has joined.
    /// </summary>
    public JoinedRoom Room => Client.CurrentRoom!;

    public List<string> Diary { get; } = [];

    public List<Message> Sent { get; } = [];

    public IReadOnlyList<RoomListing> Rooms { get; private set; } = [];

    public void OnConnectedToMaster() => Diary.Add("connected");

    public void OnDisconnected(DisconnectCause cause) => Diary.Add($"disconnected {cause}");

    public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms) => Rooms = rooms;

    public void OnCreatedRoom() => Diary.Add("created");

    public void OnCreateRoomFailed(JoinError error) => Diary.Add($"create failed {error}");

    public void OnJoinedRoom() => Diary.Add("joined");

    public void OnJoinRoomFailed(JoinError error) => Diary.Add($"join failed {error}");

    public void OnJoinRandomFailed(JoinError error) => Diary.Add($"random failed {error}");

    public void OnLeftRoom() => Diary.Add("left");

    public void OnPlayerEnteredRoom(RoomPlayer player) => Diary.Add($"{player.NickName} entered");

    public void OnPlayerLeftRoom(RoomPlayer player) => Diary.Add($"{player.NickName} left");

    public void OnMasterClientSwitched(RoomPlayer newMaster) => Diary.Add($"{newMaster.NickName} is master");

    /// <summary>
    /// The first argument is read, so an event raised in these tests must carry at least one.
    /// </summary>
    public void OnEvent(RoomEvent roomEvent) =>
        Diary.Add($"event {roomEvent.Code} {roomEvent[0]} from {roomEvent.Sender}");

    public void OnFinishedMyTurn(RoomPlayer player) => Diary.Add($"finished {player.FinishedMyTurn}");

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(
        LogLevel logLevel, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (logLevel >= LogLevel.Warning)
        {
            // Just the level is written, so tests do not depend on the wording of a message;
            // anything below Warning is left out.
            Diary.Add($"{logLevel}");
        }
    }
}
