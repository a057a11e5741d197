using LinkDuel.Network.Rooms.Transport;

namespace LinkDuel.Harness.Network;

/// <summary>
/// One client's network to <see cref="InMemoryRooms"/>: as slow, uneven or broken as a test wants it.
/// </summary>
public sealed class InMemoryRoomLink : IRoomConnector
{
    private readonly InMemoryRooms server;
    private readonly Random random;
    private InMemoryRoomConnection? latest;

    internal InMemoryRoomLink(InMemoryRooms server, Random random)
    {
        this.server = server;
        this.random = random;
    }

    /// <summary>How long a frame takes, each way.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>Up to this much is added to each frame's delay. Frames never overtake each other.</summary>
    public TimeSpan Jitter { get; set; }

    /// <summary>While cut, every attempt to connect fails.</summary>
    public bool IsCut { get; private set; }

    public int Attempts { get; private set; }

    internal double StalledUntil { get; private set; }

    public IRoomConnection Connect()
    {
        Attempts++;
        return latest = server.Open(this);
    }

    /// <summary>Holds everything up, both ways, and then delivers it in a burst.</summary>
    public void Stall(TimeSpan duration) => StalledUntil = Math.Max(StalledUntil, server.Now + duration.TotalSeconds);

    /// <summary>Breaks the connection, losing what is on its way. Both ends notice at once.</summary>
    public void Cut()
    {
        IsCut = true;
        latest?.Break();
    }

    /// <summary>Pulls the cable: nothing more arrives, and each end has to notice the silence itself.</summary>
    public void CutSilently()
    {
        IsCut = true;
        latest?.Silence();
    }

    /// <summary>Lets new connections through again. One that was cut stays dead.</summary>
    public void Restore() => IsCut = false;

    internal double DrawArrival() => server.Now + Delay.TotalSeconds + (Jitter.TotalSeconds * random.NextDouble());
}
