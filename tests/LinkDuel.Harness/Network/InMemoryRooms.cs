using LinkDuel.Network.Rooms;
using LinkDuel.Server.Rooms;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Harness.Network;

/// <summary>
/// The real room service on a hand-stepped clock, reached through <see cref="InMemoryRoomLink"/>s. The same seed and
/// the same calls give the same run. Without an authenticator, any name gets in; without a roster, no room is a match's.
/// </summary>
public sealed class InMemoryRooms(
    int seed = 0, IRoomAuthenticator? authenticator = null, ILogger? logger = null, IMatchRoster? matches = null)
{
    private readonly Random random = new(seed);
    private readonly List<InMemoryRoomConnection> connections = [];
    private RoomService? service = CreateService(authenticator, logger, matches);
    private double nextTickAt;

    /// <summary>Seconds on the server's clock.</summary>
    public double Now { get; private set; }

    public int RoomCount => service?.RoomCount ?? 0;

    /// <summary>A new client's network, to give to its <see cref="RoomClient"/>.</summary>
    public InMemoryRoomLink Connect() => new(this, new Random(random.Next()));

    /// <summary>Moves the clock on, and lets the server handle what has reached it, in the order of arrival.</summary>
    public void Advance(double seconds)
    {
        Now += seconds;
        while (EarliestDue() is { } connection)
        {
            connection.DeliverToServer();
        }

        if (Now >= nextTickAt)
        {
            nextTickAt = Now + RoomService.TickInterval;
            service?.Tick(Now);
            connections.RemoveAll(static connection => connection.IsSpent);
        }
    }

    /// <summary>Kills the server: every connection breaks and every room is lost.</summary>
    public void Stop()
    {
        service = null;
        connections.ForEach(connection => connection.Break());
        connections.Clear();
    }

    public void Start() => service ??= CreateService(authenticator, logger, matches);

    internal InMemoryRoomConnection Open(InMemoryRoomLink link)
    {
        var connection = new InMemoryRoomConnection(this, link, link.IsCut ? null : service);
        connections.Add(connection);
        return connection;
    }

    private static RoomService CreateService(
        IRoomAuthenticator? authenticator, ILogger? logger, IMatchRoster? matches) =>
        new(authenticator ?? new OpenDoor(), logger ?? NullLogger.Instance, matches);

    private InMemoryRoomConnection? EarliestDue()
    {
        InMemoryRoomConnection? earliest = null;
        foreach (var connection in connections)
        {
            if (connection.NextArrival <= Now && connection.NextArrival < (earliest?.NextArrival ?? double.MaxValue))
            {
                earliest = connection;
            }
        }

        return earliest;
    }

    private sealed class OpenDoor : IRoomAuthenticator
    {
        public bool IsRoomTokenValid(string username, string token) => true;
    }
}
