/*
 * Applies server messages to the local picture of a room: who is seated, their properties and who
 * is master. Enter builds the room, Handle changes it message by message, and Forget drops it;
 * before Enter and after Forget, Room is null and Handle matches nothing. Changes are written to
 * the model before listeners are told, so a listener reads the new state. Messages about networked
 * views go on to ViewRegistry, and listeners are called through Callbacks, which catches what they
 * throw.
 */
using LinkDuel.Network.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Network.Rooms.Client;

/// <summary>Keeps this client's copy of its room in step with the server's messages, and tells the game.</summary>
internal sealed class RoomMirror(RoomClient client, ViewRegistry views, Callbacks callbacks, ILogger logger)
{
    public JoinedRoom? Room { get; private set; }

    /// <summary>
    /// What the local player takes into a room. On a rejoin the stored properties hold, bar the name.
    /// </summary>
    public PropertyTable TravellingProperties(EntryMode mode) => new(client.LocalPlayer.Properties.Where(entry =>
        entry.Key.Text is null ? entry.Key.Code == PlayerKeys.NickName : mode != EntryMode.Rejoin));

    /// <summary>
    /// Order matters here. The wanted properties are worked out before seating, because Seat
    /// replaces the local player's properties with the server's. The actor number is set before
    /// seating too, because Seat uses it to recognise the local player and put client.LocalPlayer
    /// in the room instead of a second object.
    /// </summary>
    public void Enter(RoomEntered entered)
    {
        var local = client.LocalPlayer;
        var wanted = TravellingProperties(entered.Mode);
        local.ActorNumber = entered.Actor;
        Room = new JoinedRoom(client, entered.Name)
        {
            MasterClientId = entered.Master,
            IsRejoined = entered.Mode == EntryMode.Rejoin,
        };
        Room.Properties.Merge(entered.Properties);
        foreach (var seat in entered.Seats)
        {
            Seat(Room, seat);
        }

        // The game may have written more while the request was on its way.
        foreach (var (key, value) in wanted.Except(local.Properties).ToList())
        {
            // Reached only for entries that the seat lacks or holds with another value: if the
            // seat says name A and the player now wants B, B is written again. The list is
            // complete before the first write, so writing cannot disturb the comparison.
            local.SetPropertyNow(key, value);
        }
    }

    /// <summary>
    /// Does nothing when there is no room, so it can be called twice. The local player object
    /// outlives the room, so its pending writes and its two turn flags are cleared by hand, while
    /// its other properties stay.
    /// </summary>
    public void Forget()
    {
        if (Room is null)
        {
            return;
        }

        views.ForgetRoom();
        Room = null;
        client.Scenes.IsLoading = false;
        client.LocalPlayer.ForgetPendingWrites();
        client.LocalPlayer.Properties.Remove(PlayerKeys.IsReady);
        client.LocalPlayer.Properties.Remove(PlayerKeys.FinishedMyTurn);
    }

    public void Handle(Message message)
    {
        // A departure or flag that names an actor without a seat matches no case and is dropped.
        switch (message, Room)
        {
            case (PlayerEntered entered, { } room):
                SeatNewcomer(room, entered.Seat);
                break;
            case (PlayerLeft left, { } room) when room.GetPlayer(left.Actor) is { } leaver:
                Unseat(room, leaver, left);
                break;
            case (Relayed relayed, { } room):
                HandleRelayed(room, relayed);
                break;
            case (FlagEvent flag, { } room) when room.GetPlayer(flag.Actor) is { } subject:
                HandleFlag(room, subject, flag);
                break;
        }
    }

    /// <summary>Takes the flags that an answer to the authentication may carry.</summary>
    public void AdoptFlags(PropertyTable parameters)
    {
        // A flag that is absent leaves the local value as it was.
        if (parameters.TryGetValue(FlagEvent.ReadyParameter, out var ready))
        {
            client.LocalPlayer.IsReady = ready.AsBool();
            logger.LogInformation("Received your IsReady from server. Updating local value to: {Value}", ready);
        }

        if (parameters.TryGetValue(FlagEvent.FinishedTurnParameter, out var done))
        {
            client.LocalPlayer.FinishedMyTurn = done.AsBool();
            logger.LogInformation("Received your FinishedMyTurn from server. Updating local value to: {Value}", done);
        }
    }

    private void HandleRelayed(JoinedRoom room, Relayed relayed)
    {
        var isOwn = relayed.Sender == client.LocalPlayer.ActorNumber;
        switch (relayed.Body)
        {
            case RemoteCall call when room.GetPlayer(relayed.Sender) is { } sender:
                views.Receive(call, sender);
                break;
            case StreamState state:
                views.Receive(state);
                break;
            // Has to stand before the next case, which also matches SetProperties: OfRoom in Actor
            // marks a write to the room itself, not to a player.
            case SetProperties { Actor: SetProperties.OfRoom, Changes: var changes }:
                ApplyRoomProperties(room, changes, isOwn);
                break;
            case SetProperties write when room.GetPlayer(write.Actor) is { } player:
                ApplyPlayerProperties(player, write.Changes, isOwn);
                break;
            case RaiseEvent raised:
                // Passes on the sender's number without looking up a seat, so a listener may get
                // an event from an actor who is no longer in the room.
                Raise(new RoomEvent(raised.Code, raised.Content, relayed.Sender));
                break;
            case SetMaster next:
                SwitchMaster(room, next.Actor);
                break;
            case Spawn spawn:
                views.Build(spawn);
                break;
            case Despawn gone:
                views.Destroy(gone.ViewId);
                break;
        }
    }

    // The cases that notify are methods of their own: a lambda's captures in a switch would be allocated for every
    // message that the switch sees.
    private void SeatNewcomer(JoinedRoom room, SeatInfo seat)
    {
        var player = Seat(room, seat);
        views.SendStatesAfresh();
        callbacks.Notify(listener => listener.OnPlayerEnteredRoom(player));
    }

    private void ApplyRoomProperties(JoinedRoom room, PropertyTable changes, bool isOwn)
    {
        room.Apply(changes, isOwn);
        callbacks.Notify(listener => listener.OnRoomPropertiesUpdate(changes));
        // Only a scene written by somebody else is followed. InRoom is asked after the listeners
        // have run, since one of them may have changed it.
        if (!isOwn && changes.ContainsKey(RoomKeys.Scene) && client.InRoom)
        {
            client.Scenes.Follow(room);
        }
    }

    private void ApplyPlayerProperties(RoomPlayer player, PropertyTable changes, bool isOwn)
    {
        player.Apply(changes, isOwn);
        callbacks.Notify(listener => listener.OnPlayerPropertiesUpdate(player, changes));
    }

    private void Raise(RoomEvent roomEvent) => callbacks.Notify(listener => listener.OnEvent(roomEvent));

    private void HandleFlag(JoinedRoom room, RoomPlayer player, FlagEvent flag)
    {
        // The callback is chosen here but sent after the master switch, so listeners hear of a new
        // master first and already see it when told of the flag. An unknown code returns before
        // the master is read.
        Action<IRoomListener> notify;
        switch (flag.Code)
        {
            case FlagEvent.SetReady:
                player.IsReady = flag.Parameters.GetBool(FlagEvent.ReadyParameter);
                notify = listener => listener.OnPlayerReady(player);
                break;
            case FlagEvent.FinishedMyTurn:
                player.FinishedMyTurn = flag.Parameters.GetBool(FlagEvent.FinishedTurnParameter);
                notify = listener => listener.OnFinishedMyTurn(player);
                break;
            default:
                return;
        }

        SwitchMaster(room, flag.Parameters.GetInt(FlagEvent.MasterParameter));
        callbacks.Notify(notify);
    }

    private RoomPlayer Seat(JoinedRoom room, SeatInfo seat)
    {
        // Reuses the object of a player who is still seated, so references that the game holds
        // stay good when an inactive player returns.
        var player = room.GetPlayer(seat.Actor);
        if (player is null)
        {
            var isLocal = seat.Actor == client.LocalPlayer.ActorNumber;
            player = isLocal ? client.LocalPlayer : new RoomPlayer(client, seat.Actor);
            room.Add(player);
        }

        player.IsInactive = seat.IsInactive;
        // Emptied first, so that the seat's properties replace the old ones instead of mixing with
        // them.
        player.Properties.Clear();
        player.Properties.Merge(seat.Properties);
        return player;
    }

    private void Unseat(JoinedRoom room, RoomPlayer player, PlayerLeft left)
    {
        // Read before it is overwritten. A player who drops out with the seat kept is announced
        // then; when the seat is given up later, wasActive is false and nobody is told twice.
        var wasActive = !player.IsInactive;
        player.IsInactive = left.SeatKept;
        if (!left.SeatKept)
        {
            room.Remove(player);
        }

        SwitchMaster(room, left.Master);
        if (wasActive)
        {
            callbacks.Notify(listener => listener.OnPlayerLeftRoom(player));
        }
    }

    /// <summary>
    /// Ignores an actor who is master already or has no seat, so callers can pass on the number in
    /// each message unchecked. With master 1, a first message naming a seated 2 switches and
    /// notifies; a second one does nothing.
    /// </summary>
    private void SwitchMaster(JoinedRoom room, int actor)
    {
        if (actor != room.MasterClientId && room.GetPlayer(actor) is { } master)
        {
            room.MasterClientId = actor;
            views.SendStatesAfresh();
            callbacks.Notify(listener => listener.OnMasterClientSwitched(master));
        }
    }
}
