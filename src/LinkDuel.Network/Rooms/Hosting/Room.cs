using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms.Hosting;

/// <summary>
/// One room's rules: who sits where, who is master, and who hears what. It has no clock and no socket; times are
/// seconds on the caller's clock.
/// </summary>
public sealed class Room
{
    private const int Nobody = 0;

    private readonly SharedProperties shared = new(RoomLimits.MaxRoomPropertyBytes);
    private readonly List<Seat> seats = [];
    private readonly RoomCache cache = new();
    private int lastActor;
    private double closesAt;

    /// <param name="members">The only players who may ever enter, as in the room of a match; null lets anyone in.</param>
    /// <exception cref="ProtocolException">The name or the properties are too large.</exception>
    public Room(string name, PropertyTable properties, IReadOnlyCollection<string>? members = null)
    {
        Name = name.Length <= RoomLimits.MaxNameLength ? name : throw new ProtocolException("room name too long");
        Members = members;
        shared.TryWrite(userId: "", properties);
    }

    public string Name { get; }

    /// <summary>Who alone may enter, or null. Such a room is shown to nobody else and no random join lands in it.</summary>
    public IReadOnlyCollection<string>? Members { get; }

    public bool IsPrivate => Members is not null;

    /// <summary>The master's actor number, or 0 while nobody is active.</summary>
    public int Master { get; private set; }

    /// <summary>Grows whenever the room's listing may have changed.</summary>
    public int Revision { get; private set; }

    /// <summary>Everyone with a seat, active or not.</summary>
    public IEnumerable<string> UserIds => seats.Select(seat => seat.UserId);

    public bool IsVisible => Properties.GetBool(RoomKeys.IsVisible, true);

    /// <summary>Whether a random join may land here: someone is waiting, and there is room.</summary>
    /// <remarks>The cheapest test first: a random join may look at every room of a lobby.</remarks>
    public bool IsWaitingForPlayers => Master != Nobody && !IsPrivate && IsVisible && IsOpen && !IsFull;

    private PropertyTable Properties => shared.Table;

    private bool IsOpen => Properties.GetBool(RoomKeys.IsOpen, true);

    private bool IsFull => seats.Count >= RoomLimits.MaxPlayers
        || (Properties.GetInt(RoomKeys.MaxPlayers) is > 0 and var max && seats.Count >= max);

    public bool HasSeatFor(string userId) => SeatOf(userId) is not null;

    /// <summary>Whether the player may know of the room: anyone for an ordinary room, a member for a private one.</summary>
    public bool Admits(string userId) => Members?.Contains(userId) ?? true;

    public IRoomPeer? PeerOf(string userId) => SeatOf(userId)?.Peer;

    /// <summary>Whether the room has stood empty for its whole time-to-live.</summary>
    public bool HasExpired(double now) => Master == Nobody && now >= closesAt;

    /// <summary>The room as a lobby shows it, to the given player if any: with how long that player's empty seat waits.</summary>
    public RoomListing ToListing(string? viewer = null, double now = 0)
    {
        var listed = new PropertyTable(Listed(Properties));
        if (viewer is not null && IsKeepingSeatFor(viewer, now))
        {
            listed[RoomKeys.SeatKeptFor] = (int)Math.Ceiling((SeatOf(viewer)!.ExpiresAt - now) * 1000);
        }

        return new(Name, seats.Count, listed);
    }

    /// <summary>Whether the player has left a seat here that still waits for it.</summary>
    public bool IsKeepingSeatFor(string userId, double now) => SeatOf(userId) is { Peer: null } seat && seat.ExpiresAt > now;

    /// <summary>Seats the peer and tells everyone, or answers why not.</summary>
    /// <exception cref="ProtocolException">The player's properties are too large.</exception>
    public JoinError? Enter(IRoomPeer peer, EntryMode mode, PropertyTable playerProperties)
    {
        var seat = SeatOf(peer.UserId);
        if (!Admits(peer.UserId))
        {
            return JoinError.RoomNotFound;
        }

        if (Refusal(seat, mode) is { } error)
        {
            return error;
        }

        var stored = seat?.Properties ?? new(RoomLimits.MaxPlayerPropertyBytes);
        stored.TryWrite(peer.UserId, playerProperties);
        if (seat is null)
        {
            seat = new Seat(++lastActor, peer.UserId, stored);
            seats.Add(seat);
        }

        seat.Peer = peer;
        Master = Master == Nobody ? seat.Actor : Master;
        Revision++;
        peer.Send(new RoomEntered(mode, Name, seat.Actor, Master, Properties, seats.ConvertAll(s => s.Describe())));
        foreach (var entry in cache.Entries)
        {
            peer.Send(entry);
        }

        Broadcast(new PlayerEntered(seat.Describe()), except: seat);
        return null;
    }

    /// <summary>Takes the peer out. A kept seat waits for it for the room's player time-to-live.</summary>
    public void Leave(IRoomPeer peer, bool keepSeat, double now)
    {
        if (SeatOf(peer) is not { } seat)
        {
            return;
        }

        seat.Peer = null;
        seat.ExpiresAt = keepSeat ? now + Seconds(RoomKeys.PlayerTtl) : now;
        closesAt = now + Seconds(RoomKeys.EmptyRoomTtl);
        if (Master == seat.Actor)
        {
            Master = seats.Find(other => other.Peer is not null)?.Actor ?? Nobody;
        }

        if (seat.ExpiresAt > now)
        {
            Broadcast(new PlayerLeft(seat.Actor, SeatKept: true, Master));
        }

        Tick(now);
    }

    /// <summary>Frees the seats whose time has run out.</summary>
    public void Tick(double now)
    {
        for (var index = seats.Count - 1; index >= 0; index--)
        {
            if (seats[index] is { Peer: null } seat && now >= seat.ExpiresAt)
            {
                seats.RemoveAt(index);
                Revision++;
                Broadcast(new PlayerLeft(seat.Actor, SeatKept: false, Master));
            }
        }
    }

    /// <summary>
    /// Carries out a player's message. One that only the master or an owner may send is ignored from anyone else,
    /// since an honest client can lose that race.
    /// </summary>
    /// <exception cref="ProtocolException">No honest client sends this.</exception>
    public void Handle(IRoomPeer peer, RoomMessage message)
    {
        if (SeatOf(peer) is not { } sender)
        {
            return;
        }

        var relayed = new Relayed(sender.Actor, message);
        var isMaster = sender.Actor == Master;
        switch (message)
        {
            case RemoteCall call:
                Broadcast(relayed, except: call.Echo ? null : sender);
                break;
            case StreamState state when ViewIds.OwnerOf(state.ViewId, Master) == sender.Actor:
                Broadcast(relayed, except: sender);
                break;
            case SetProperties { Actor: SetProperties.OfRoom } write when isMaster || !HasServiceKeys(write.Changes):
                WriteRoomProperties(sender, write.Changes, relayed);
                break;
            case SetProperties write when (isMaster || write.Actor == sender.Actor)
                && SeatOf(write.Actor)?.Properties.TryWrite(sender.UserId, write.Changes) == true:
                Broadcast(relayed);
                break;
            case SetMaster next when isMaster && SeatOf(next.Actor)?.Peer is not null:
                Master = next.Actor;
                Broadcast(relayed);
                break;
            case RaiseEvent raised:
                Raise(sender, raised);
                break;
            case Spawn spawn when ViewIds.OwnerOf(spawn.ViewId, Nobody) != sender.Actor
                || cache.HasObject(spawn.ViewId):
                throw new ProtocolException("view id is not the sender's to use");
            case Spawn:
                cache.Add(relayed, IsSeated);
                Broadcast(relayed, except: sender);
                break;
            case Despawn gone when (isMaster || ViewIds.OwnerOf(gone.ViewId, Nobody) == sender.Actor)
                && cache.RemoveObject(gone.ViewId):
                Broadcast(relayed, except: sender);
                break;
        }
    }

    /// <summary>The entries that the lobby shows.</summary>
    private IEnumerable<KeyValuePair<PropertyKey, NetValue>> Listed(PropertyTable table)
    {
        var listedTexts = Properties.GetText(RoomKeys.LobbyKeys).Split(',').ToHashSet();
        return table.Where(entry => entry.Key.Text is { } text ? listedTexts.Contains(text) : entry.Key.Code
            is RoomKeys.MaxPlayers or RoomKeys.IsOpen or RoomKeys.IsMatchStarted or RoomKeys.IsMatchFinished);
    }

    /// <summary>The room's byte keys set what the service does with it, which is the master's alone to decide.</summary>
    private static bool HasServiceKeys(PropertyTable changes)
    {
        foreach (var key in changes.Keys)
        {
            if (key.Text is null)
            {
                return true;
            }
        }

        return false;
    }

    private JoinError? Refusal(Seat? seat, EntryMode mode) => (seat, mode) switch
    {
        (null, EntryMode.Rejoin) => JoinError.NoSeat,
        ({ Peer: null }, EntryMode.Rejoin) => null,
        (not null, _) => JoinError.AlreadySeated,
        (_, EntryMode.Create) => null,
        _ when !IsOpen => JoinError.RoomClosed,
        _ when IsFull => JoinError.RoomFull,
        _ => null,
    };

    private void WriteRoomProperties(Seat writer, PropertyTable changes, Relayed echo)
    {
        if (!shared.TryWrite(writer.UserId, changes))
        {
            return;
        }

        Broadcast(echo);
        if (changes.ContainsKey(RoomKeys.IsVisible) || changes.ContainsKey(RoomKeys.LobbyKeys) || Listed(changes).Any())
        {
            Revision++;
        }
    }

    private void Raise(Seat sender, RaiseEvent raised)
    {
        if (raised.Code >= RaiseEvent.FirstReservedCode)
        {
            throw new ProtocolException("reserved event code");
        }

        var options = raised.Options;
        if (options.Caching == EventCaching.RemoveFromRoomCache)
        {
            // The scene's are those whose sender has left for good, and the scene is the master's.
            cache.RemoveEvents(raised, actor => actor == sender.Actor || (sender.Actor == Master && !IsSeated(actor)));
            return;
        }

        var relayed = new Relayed(sender.Actor, raised);
        if (options.Caching == EventCaching.AddToRoomCache && !options.IsPrivate)
        {
            cache.Add(relayed, IsSeated);
        }

        foreach (var seat in seats.Where(seat => options.Reaches(seat.Actor, sender.Actor, Master)))
        {
            seat.Peer?.Send(relayed);
        }
    }

    private void Broadcast(Message message, Seat? except = null)
    {
        foreach (var seat in seats)
        {
            if (seat != except)
            {
                seat.Peer?.Send(message);
            }
        }
    }

    private double Seconds(byte ttlKey) =>
        Math.Clamp(Properties.GetInt(ttlKey), 0, RoomLimits.MaxTtlMilliseconds) / 1000.0;

    // Runs for every message, where a lambda would be a quarter of the server's garbage.
    private Seat? SeatOf(IRoomPeer peer)
    {
        foreach (var seat in seats)
        {
            if (seat.Peer == peer)
            {
                return seat;
            }
        }

        return null;
    }

    private Seat? SeatOf(string userId) => seats.Find(seat => seat.UserId == userId);

    private bool IsSeated(int actor) => SeatOf(actor) is not null;

    private Seat? SeatOf(int actor) => seats.Find(seat => seat.Actor == actor);
}
