using System.Net;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;
using LinkDuel.Server.Hosting;

namespace LinkDuel.Server.Rooms;

/// <summary>
/// The room service without its sockets: frames in, frames out, and times in seconds on the caller's clock. One lock
/// gives every room's messages one order; decoding, authentication, questions to the matchmaker and the sending of
/// frames happen outside it. A fault while serving one client ends that client alone.
/// </summary>
/// <param name="matches">Who may enter a room named after a match; without it no room is a match's.</param>
/// <param name="roomsPerAddress">How many living rooms the players of one network address may have created.</param>
public sealed class RoomService(
    IRoomAuthenticator authenticator,
    ILogger logger,
    IMatchRoster? matches = null,
    int roomsPerAddress = ServerSettings.DefaultRoomsPerAddress)
{
    public const string Region = "local";

    /// <summary>How often <see cref="Tick"/> should run, in seconds.</summary>
    public const double TickInterval = 0.25;

    private const double SilenceLimit = 8;
    private const double LobbyUpdateInterval = 1;
    private const double AllowanceSweepInterval = 5;

    // These walk every room, so they count as this many messages against a flood.
    private const int DirectoryRequestCost = 50;

    private readonly Lock gate = new();
    private readonly HashSet<ClientSession> clients = [];
    private readonly Queue<ClientSession> unflushed = new();
    private readonly RoomDirectory directory = new(roomsPerAddress);
    private readonly Dictionary<string, Allowances> allowances = [];
    private double nextLobbyUpdateAt;
    private double nextAllowanceSweepAt;

    /// <summary>The channels that the caller's thread has frames queued on, to push once it leaves the lock.</summary>
    [ThreadStatic]
    private static List<IClientChannel>? toPush;

    public int RoomCount => directory.Count;

    public int ClientCount
    {
        get
        {
            lock (gate)
            {
                return clients.Count;
            }
        }
    }

    /// <param name="address">Where the client connects from; null for one in this process, which no limit counts.</param>
    public ClientSession Accept(IClientChannel channel, double now, IPAddress? address = null)
    {
        lock (gate)
        {
            var client = new ClientSession(channel, unflushed, now) { Address = RoomDirectory.AddressKey(address) };
            clients.Add(client);
            return client;
        }
    }

    /// <summary>Handles one frame. A client's frames must be given one at a time, in order.</summary>
    public void Receive(ClientSession client, ReadOnlyMemory<byte> frame, double now)
    {
        if (client.IsDropped)
        {
            return;
        }

        var pushes = toPush ??= [];
        try
        {
            var messages = Decode(client, frame, now);
            var isAdmitted = client.IsAuthenticated || Authenticate(messages[0]);
            var rosters = isAdmitted ? LookUpMatches(messages) : null;
            lock (gate)
            {
                try
                {
                    client.LastHeardAt = now;
                    if (!isAdmitted)
                    {
                        Drop(client, DisconnectCause.AuthenticationFailed, now);
                    }

                    foreach (var message in messages)
                    {
                        Handle(client, message, rosters, now);
                    }
                }
                catch (Exception error) when (error is not ProtocolException)
                {
                    Fault(client, error, now);
                }
                finally
                {
                    Flush(now, pushes);
                }
            }
        }
        catch (ProtocolException error)
        {
            Refuse(client, error.Message, now);
        }
        catch (Exception error)
        {
            // Decoding or authentication failed in a way that no frame should make it fail.
            lock (gate)
            {
                Fault(client, error, now);
                Flush(now, pushes);
            }
        }
        finally
        {
            client.Inbox.Clear();
            Push(pushes);
        }
    }

    /// <summary>Drops a client for breaking the protocol, as its connection found before a frame reached here.</summary>
    public void Refuse(ClientSession client, string reason, double now)
    {
        logger.LogWarning("Dropped room client '{User}': {Reason}", client.UserId, reason);
        Disconnect(client, DisconnectCause.ProtocolViolation, now);
    }

    /// <summary>Ends a session. Its seat is kept for the room's player time-to-live.</summary>
    public void Disconnect(ClientSession client, DisconnectCause cause, double now)
    {
        var pushes = toPush ??= [];
        lock (gate)
        {
            try
            {
                Drop(client, cause, now);
            }
            finally
            {
                Flush(now, pushes);
            }
        }

        Push(pushes);
    }

    /// <summary>Drops the silent, expires seats and rooms, and updates the lobbies.</summary>
    public void Tick(double now)
    {
        var pushes = toPush ??= [];
        lock (gate)
        {
            try
            {
                foreach (var client in clients)
                {
                    if (now - client.LastHeardAt > SilenceLimit)
                    {
                        Drop(client, DisconnectCause.Timeout, now);
                    }
                }

                directory.Tick(now);
                if (now >= nextLobbyUpdateAt)
                {
                    nextLobbyUpdateAt = now + LobbyUpdateInterval;
                    directory.PublishChanges(clients, now);
                }

                if (now >= nextAllowanceSweepAt)
                {
                    nextAllowanceSweepAt = now + AllowanceSweepInterval;
                    SweepAllowances(now);
                }
            }
            finally
            {
                Flush(now, pushes);
            }
        }

        Push(pushes);
    }

    private static List<Message> Decode(ClientSession client, ReadOnlyMemory<byte> frame, double now)
    {
        if (frame.IsEmpty || frame.Length > RoomLimits.MaxFrameBytes)
        {
            throw new ProtocolException("frame is empty or too large");
        }

        var messages = client.Inbox;
        var cost = 0;
        for (var reader = client.Reader.Restart(frame); !reader.AtEnd;)
        {
            messages.Add(reader.Message());
            cost += messages[^1] is JoinLobby or ListRooms or EnterRoom ? DirectoryRequestCost : 1;
        }

        return client.Allowance.TrySpend(cost, frame.Length, now) ? messages : throw new ProtocolException("flooding");
    }

    private static string ShortName(string name) =>
        name.Length <= RoomLimits.MaxNameLength ? name : throw new ProtocolException("name too long");

    private static int Stamp(double now) => unchecked((int)(long)(now * 1000));

    private bool Authenticate(Message first) =>
        first is Hello { Username.Length: > 0 } hello && authenticator.IsRoomTokenValid(hello.Username, hello.Token);

    /// <summary>The members of each match that the frame would create a room for, asked before the lock.</summary>
    private List<Roster>? LookUpMatches(List<Message> messages)
    {
        List<Roster>? found = null;
        foreach (var message in messages)
        {
            if (matches is not null && message is EnterRoom { Mode: EntryMode.Create } create)
            {
                (found ??= []).Add(new(create, matches.MembersOf(create.Name)));
            }
        }

        return found;
    }

    private void Handle(ClientSession client, Message message, List<Roster>? rosters, double now)
    {
        if (client.IsDropped)
        {
            return;
        }

        switch (message)
        {
            case RoomMessage forRoom:
                client.Room?.Handle(client, forRoom);
                break;
            case Ping ping:
                client.Send(new Pong(ping.ClientTime, Stamp(now)));
                break;
            case Hello hello when !client.IsAuthenticated:
                client.AppVersion = ShortName(hello.AppVersion);
                client.UserId = hello.Username;
                client.Allowance = AllowanceOf(hello.Username);
                client.Send(new Welcome(Region, Stamp(now), []));
                break;
            case JoinLobby join when client.Room is null:
                client.Lobby = ShortName(join.Lobby);
                client.Send(new LobbyJoined());
                SendList(client, join.Lobby, now);
                break;
            case ListRooms list:
                SendList(client, list.Lobby, now);
                break;
            case EnterRoom request when client.Room is null:
                if (Enter(client, request, rosters, now) is { } error)
                {
                    client.Send(new EntryRefused(request.Mode, error));
                }

                break;
            case LeaveRoom leave:
                LeaveRoom(client, leave.KeepSeat, now);
                client.Send(new RoomLeft());
                break;
            default:
                throw new ProtocolException("unexpected message");
        }
    }

    /// <summary>
    /// A list can be a whole frame, so its bytes count against the asker's allowance as if it had sent them: nobody
    /// can have the server send more than it may send the server.
    /// </summary>
    private void SendList(ClientSession client, string lobby, double now)
    {
        var rooms = directory.List(client, lobby, now);
        var bytes = 0;
        foreach (var room in rooms)
        {
            bytes += room.Length;
        }

        if (!client.Allowance.TrySpend(0, bytes, now))
        {
            throw new ProtocolException("flooding");
        }

        client.SendRoomList(rooms);
    }

    private JoinError? Enter(ClientSession client, EnterRoom request, List<Roster>? rosters, double now)
    {
        var members = rosters?.Find(roster => ReferenceEquals(roster.Request, request)).Members;
        var room = request.Mode == EntryMode.JoinRandom
            ? directory.FindWaiting(client)
            : directory.Find(client, request.Name, now);
        switch (request.Mode, room)
        {
            case (EntryMode.Create, not null):
                return JoinError.RoomAlreadyExists;
            case (EntryMode.Create, _) when members?.Contains(client.UserId) == false:
                // The name is a match's, and its room is for its members alone.
                return JoinError.RoomAlreadyExists;
            case (EntryMode.Create, _) when !directory.HasSpaceFor(client):
                return JoinError.TooManyRooms;
            case (EntryMode.Create, _):
                room = new Room(request.Name, request.RoomProperties, members);
                directory.Add(room, client);
                break;
            case (_, null):
                return request.Mode == EntryMode.JoinRandom ? JoinError.NoRandomMatch : JoinError.RoomNotFound;
            case (EntryMode.Rejoin, _) when room.PeerOf(client.UserId) is ClientSession stale:
                // The player is back before its old connection was missed.
                Drop(stale, DisconnectCause.Replaced, now);
                break;
        }

        var error = room.Enter(client, request.Mode, request.PlayerProperties);
        if (error is null)
        {
            client.Room = room;
            client.Lobby = null;
            directory.Entered(room, client);
        }

        return error;
    }

    private void LeaveRoom(ClientSession client, bool keepSeat, double now)
    {
        if (client.Room is { } room)
        {
            room.Leave(client, keepSeat, now);
            directory.Left(room, client);
        }

        client.Room = null;
    }

    private static void Push(List<IClientChannel> pushes)
    {
        // Should a send come back into the service on this thread, it gets a list of its own.
        toPush = null;
        try
        {
            foreach (var channel in pushes)
            {
                try
                {
                    channel.Push();
                }
                catch (Exception)
                {
                    // That connection fails alone; the others still get theirs.
                    channel.Close();
                }
            }
        }
        finally
        {
            pushes.Clear();
            toPush = pushes;
        }
    }

    /// <summary>The player's allowance, shared by all its connections and kept while any of it is spent.</summary>
    private Allowances AllowanceOf(string userId)
    {
        if (!allowances.TryGetValue(userId, out var allowance))
        {
            allowances.Add(userId, allowance = new Allowances());
        }

        allowance.Users++;
        return allowance;
    }

    private void SweepAllowances(double now)
    {
        foreach (var (userId, allowance) in allowances)
        {
            if (allowance.Users == 0 && allowance.IsFull(now))
            {
                allowances.Remove(userId);
            }
        }
    }

    private void Drop(ClientSession client, DisconnectCause cause, double now)
    {
        if (clients.Remove(client))
        {
            client.IsDropped = true;
            if (client.IsAuthenticated)
            {
                client.Allowance.Users--;
            }

            try
            {
                LeaveRoom(client, keepSeat: true, now);
            }
            finally
            {
                client.Send(new Goodbye(cause));
            }
        }
    }

    /// <summary>Ends the client whose service failed unforeseen, and only that one.</summary>
    private void Fault(ClientSession client, Exception error, double now)
    {
        logger.LogError(error, "Dropped room client '{User}' after a fault", client.UserId);
        Drop(client, DisconnectCause.ConnectionLost, now);
    }

    /// <summary>Queues each waiting client's frame. A fault on one client's frame ends that client alone.</summary>
    private void Flush(double now, List<IClientChannel> pushes)
    {
        while (unflushed.TryDequeue(out var client))
        {
            bool wasSent;
            try
            {
                wasSent = client.Channel.TrySend(client.Outbox.Written.Span);
            }
            catch (Exception error)
            {
                client.Outbox.Clear();
                if (!client.IsDropped)
                {
                    Fault(client, error, now);
                }

                client.Channel.Close();
                continue;
            }

            client.Outbox.Clear();
            pushes.Add(client.Channel);
            if (client.IsDropped)
            {
                client.Channel.Close();
            }
            else if (!wasSent)
            {
                logger.LogWarning("Dropped room client '{User}': it has stopped reading", client.UserId);
                Drop(client, DisconnectCause.Timeout, now);
            }
        }
    }

    private readonly record struct Roster(EnterRoom Request, IReadOnlyCollection<string>? Members);
}
