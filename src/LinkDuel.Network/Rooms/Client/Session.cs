/*
 * Moves the client between its states by posting requests and reacting to the answers. Receive and
 * Send are the two halves of a step: Receive polls the link, runs the deferred callbacks and
 * handles the inbox, while Send dials when a connection is wanted and flushes what was posted.
 * Enter and Leave change State at once, and Handle completes the move when the reply arrives.
 * Messages that are not about the connection, lobby or entry go to the mirror, and only while in a
 * room.
 */
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms.Client;

/// <summary>The client's way from disconnected to seated and back, driven by the server's answers.</summary>
internal sealed class Session(RoomClient client, Dialer dialer, RoomMirror mirror, Callbacks callbacks)
{
    /// <summary>
    /// Callbacks owed after a Disconnect. They wait for RunDeferred, so Disconnect never calls a
    /// listener itself.
    /// </summary>
    private readonly Queue<Action> deferred = new();
    private ServerLink? link;
    private bool rejoinOnConnect;
    private bool mustFollowScene;

    public ClientState State { get; private set; }

    public bool InLobby { get; private set; }

    public string Region { get; private set; } = "";

    public string? LastRoomName { get; private set; }

    public double Now { get; private set; }

    public ServerLink? Link => link;

    /// <summary>
    /// While a scene loads, the room's messages stay in the inbox in their order, though the link
    /// is still polled.
    /// </summary>
    private bool IsHeld => State == ClientState.InRoom && client.Scenes.IsLoading;

    /// <summary>
    /// Opens nothing itself: the next Send sees Connecting without a link and dials. The rejoin
    /// flag is set last because Close clears it.
    /// </summary>
    public void Connect(bool rejoin)
    {
        Close();
        State = ClientState.Connecting;
        rejoinOnConnect = rejoin;
    }

    /// <summary>
    /// Skips Connecting, so a room can be requested straight away, before the Welcome has been
    /// read.
    /// </summary>
    public void GoOffline()
    {
        Close();
        State = ClientState.Ready;
        link = new ServerLink(new OfflineConnection(), Now);
        Post(new Hello(client.AppVersion, "", ""));
        link.Flush();
    }

    public void Disconnect(DisconnectCause cause)
    {
        // Whoever asked to leave is waiting for the answer, and it will never come now.
        var wasLeaving = State == ClientState.Leaving;
        Close();
        deferred.Enqueue(() =>
        {
            if (wasLeaving)
            {
                callbacks.Notify(listener => listener.OnLeftRoom());
            }

            callbacks.Notify(listener => listener.OnDisconnected(cause));
        });
    }

    /// <summary>
    /// Leaves LastRoomName and the deferred callbacks alone: a rejoin needs the name, and listeners
    /// are still owed the callbacks.
    /// </summary>
    public void Close()
    {
        link?.Dispose();
        link = null;
        State = ClientState.Disconnected;
        InLobby = false;
        rejoinOnConnect = false;
        mirror.Forget();
    }

    public void Enter(EntryMode mode, string name, PropertyTable roomProperties)
    {
        State = ClientState.Joining;
        Post(new EnterRoom(mode, name, roomProperties, mirror.TravellingProperties(mode)));
    }

    public void Leave(bool keepSeat)
    {
        State = ClientState.Leaving;
        // A flag left set would hold back the messages of the next room entered.
        client.Scenes.IsLoading = false;
        Post(new LeaveRoom(keepSeat));
    }

    /// <summary>
    /// Without a link the message is traced but goes nowhere.
    /// </summary>
    public void Post(Message message)
    {
        client.Trace(MessageDirection.Sent, message);
        link?.Post(message);
    }

    public void Receive(double now)
    {
        Now = now;
        link?.Poll(now);

        // Taken before any callback runs, so that whatever the callbacks start is answered on a later step.
        var current = link;
        RunDeferred();
        // Every condition is tested again for each message, since handling one may close or
        // replace the link, or start loading a scene. The rest then stays unread.
        while (current is not null && current == link && !IsHeld && current.Inbox.TryDequeue(out var message))
        {
            client.Trace(MessageDirection.Received, message);
            Handle(message);
        }

        // Only now, so that the objects that came with the room exist before its scene does.
        if (mustFollowScene && State == ClientState.InRoom && mirror.Room is { } room)
        {
            client.Scenes.Follow(room);
        }

        // Cleared even when nothing was followed, as when a listener leaves from within
        // OnJoinedRoom and State is already Leaving.
        mustFollowScene = false;
    }

    /// <summary>
    /// A null from TryDial leaves State at Connecting, so the next Send tries again. Once there is
    /// a link, the hello is the first message posted on it.
    /// </summary>
    public void Send()
    {
        if (State == ClientState.Connecting && link is null && (link = dialer.TryDial(Now)) is not null)
        {
            Post(client.CreateHello());
        }

        link?.Flush();
    }

    private void RunDeferred()
    {
        // The count is fixed beforehand, so an action queued by one of these callbacks waits for a
        // later run: with two queued and the first adding a third, two run.
        for (var due = deferred.Count; due > 0; due--)
        {
            deferred.Dequeue()();
        }
    }

    private void Handle(Message message)
    {
        switch (message)
        {
            case Welcome welcome:
                HandleWelcome(welcome);
                break;
            case Goodbye goodbye:
                Disconnect(goodbye.Cause);
                // Disconnect only queues its callbacks, and running them here lets listeners hear
                // of it in this same step.
                RunDeferred();
                break;
            case LobbyJoined:
                InLobby = true;
                callbacks.Notify(listener => listener.OnJoinedLobby());
                break;
            case RoomList list:
                NotifyRoomList(list.Rooms);
                break;
            case RoomEntered entered:
                HandleEntered(entered);
                break;
            case EntryRefused refused:
                HandleRefused(refused);
                break;
            case RoomLeft:
                State = ClientState.Ready;
                mirror.Forget();
                callbacks.Notify(listener => listener.OnLeftRoom());
                NotifyIfReady();
                break;
            // Room messages still arriving after Leave, while State is Leaving, match no case and
            // are dropped.
            case var _ when State == ClientState.InRoom:
                mirror.Handle(message);
                break;
        }
    }

    // Apart, since a lambda's captures in the switch would be allocated for every message.
    private void NotifyRoomList(IReadOnlyList<RoomListing> rooms) =>
        callbacks.Notify(listener => listener.OnRoomListUpdate(rooms));

    private void HandleWelcome(Welcome welcome)
    {
        Region = welcome.Region;
        mirror.AdoptFlags(welcome.Parameters);
        // A rejoin goes from Connecting straight to Joining, without OnConnectedToMaster. If it is
        // refused, State becomes Ready and OnJoinRoomFailed is raised.
        if (rejoinOnConnect && LastRoomName is { } name)
        {
            Enter(EntryMode.Rejoin, name, []);
            return;
        }

        // Offline, Enter may already have made State Joining when the Welcome is read, and that
        // must not be reset to Ready.
        State = State == ClientState.Connecting ? ClientState.Ready : State;
        callbacks.Notify(listener => listener.OnConnectedToMaster());
    }

    private void HandleEntered(RoomEntered entered)
    {
        State = ClientState.InRoom;
        InLobby = false;
        // An offline room gives no name to rejoin, because it ends with its connection.
        LastRoomName = client.OfflineMode ? null : entered.Name;
        mustFollowScene = entered.Mode != EntryMode.Create;
        // The mirror is filled before the callbacks, so listeners find the room in place. A
        // creator hears OnCreatedRoom and then OnJoinedRoom.
        mirror.Enter(entered);
        if (entered.Mode == EntryMode.Create)
        {
            callbacks.Notify(listener => listener.OnCreatedRoom());
        }

        callbacks.Notify(listener => listener.OnJoinedRoom());
    }

    private void HandleRefused(EntryRefused refused)
    {
        State = ClientState.Ready;
        callbacks.Notify(refused.Mode switch
        {
            EntryMode.Create => listener => listener.OnCreateRoomFailed(refused.Error),
            EntryMode.JoinRandom => listener => listener.OnJoinRandomFailed(refused.Error),
            _ => listener => listener.OnJoinRoomFailed(refused.Error),
        });
    }

    /// <summary>
    /// A listener may have entered another room from OnLeftRoom, which makes State Joining, and
    /// then there is nothing to announce.
    /// </summary>
    private void NotifyIfReady()
    {
        if (State == ClientState.Ready)
        {
            callbacks.Notify(listener => listener.OnConnectedToMaster());
        }
    }
}
