/*
 * Carries frames between a room client and the RoomService in memory, each stamped with an arrival
 * time drawn from the link. The client polls TryReceive, while DeliverToServer hands the service
 * one queued frame per call and relies on its caller to wait for NextArrival. An orderly close
 * queues behind earlier frames, whereas Silence and Break discard both queues at once.
 */
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Server.Rooms;

namespace LinkDuel.Harness.Network;

/// <summary>Both ends of one connection: two queues of encoded frames, in which a null frame is the close.</summary>
internal sealed class InMemoryRoomConnection : IRoomConnection, IClientChannel
{
    private readonly InMemoryRooms server;
    private readonly InMemoryRoomLink link;
    private readonly Queue<(double Arrival, byte[]? Frame)> toServer = new();
    private readonly Queue<(double Arrival, byte[]? Frame)> toClient = new();
    private readonly RoomService? service;
    private readonly ClientSession? session;
    private bool isSevered;

    /// <param name="service">Null when the server cannot be reached.</param>
    public InMemoryRoomConnection(InMemoryRooms server, InMemoryRoomLink link, RoomService? service)
    {
        this.server = server;
        this.link = link;
        this.service = service;
        // Accept receives this object, so server and link must be set first: a frame sent from
        // within it already needs the link.
        session = service?.Accept(this, server.Now);
        IsClosed = isSevered = service is null;
    }

    public bool IsClosed { get; private set; }

    /// <summary>Nothing more will reach the server.</summary>
    public bool IsSpent => (IsClosed || isSevered) && toServer.Count == 0;

    /// <summary>When the next frame reaches the server.</summary>
    public double NextArrival => ArrivalOf(toServer);

    public void Send(ReadOnlySpan<byte> frame) => Post(toServer, frame.ToArray());

    public bool TryReceive(out ReadOnlyMemory<byte> frame)
    {
        frame = default;
        if (ArrivalOf(toClient) > server.Now)
        {
            return false;
        }

        var bytes = toClient.Dequeue().Frame;
        IsClosed |= bytes is null;
        frame = bytes;
        return bytes is not null;
    }

    public void Dispose()
    {
        // The close must be posted before IsClosed is set, because Post drops everything
        // afterwards; a second Dispose therefore queues nothing.
        Post(toServer, null);
        IsClosed = true;
    }

    bool IClientChannel.TrySend(ReadOnlySpan<byte> frame)
    {
        // True is returned even when Post drops the frame.
        Post(toClient, frame.ToArray());
        return true;
    }

    void IClientChannel.Close() => Post(toClient, null);

    public void DeliverToServer()
    {
        if (toServer.Dequeue().Frame is { } frame)
        {
            service!.Receive(session!, frame, server.Now);
        }
        else
        {
            service!.Disconnect(session!, DisconnectCause.ConnectionLost, server.Now);
        }
    }

    public void Silence()
    {
        // IsClosed stays as it was and the service is not told, so neither end learns of the loss.
        isSevered = true;
        toServer.Clear();
        toClient.Clear();
    }

    public void Break()
    {
        Silence();
        IsClosed = true;
        service?.Disconnect(session!, DisconnectCause.ConnectionLost, server.Now);
    }

    private void Post(Queue<(double, byte[]?)> queue, byte[]? frame)
    {
        if (!IsClosed && !isSevered)
        {
            queue.Enqueue((link.DrawArrival(), frame));
        }
    }

    /// <summary>
    /// A stall holds frames back: one due at 2.0 with StalledUntil 5.0 arrives at 5.0. An empty
    /// queue gives infinity, which keeps TryReceive from dequeuing nothing.
    /// </summary>
    private double ArrivalOf(Queue<(double Arrival, byte[]? Frame)> queue) =>
        queue.TryPeek(out var next) ? Math.Max(next.Arrival, link.StalledUntil) : double.PositiveInfinity;
}
