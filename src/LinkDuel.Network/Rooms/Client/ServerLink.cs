/*
 * Turns one room connection into a queue of incoming messages and batches of outgoing ones. Poll
 * reads frames, deals with pongs itself and puts other messages in Inbox; Post gathers messages
 * that leave with a flush, so the owner has to keep calling Poll and Flush. Times are seconds on
 * the caller's clock, and openedAt must come from the same clock as Poll's argument.
 */
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms.Client;

/// <summary>
/// One connection as messages in and out: batches a step's messages into a frame, keeps the connection alive and
/// measures it. However it ends, the last message in the inbox is a <see cref="Goodbye"/>.
/// </summary>
internal sealed class ServerLink(IRoomConnection connection, double openedAt) : IDisposable
{
    private const double PingInterval = 1;
    private const double SilenceLimit = 8;
    private const double RoundTripSmoothing = 0.25;

    private readonly WireWriter outbox = new();
    private readonly WireReader inbox = new(default);
    private double lastHeardAt = openedAt;
    private double nextPingAt;
    private double? roundTrip;
    private bool wasWelcomed;
    private bool hasEnded;
    private int serverTimeOffset;

    public Queue<Message> Inbox { get; } = new();

    public bool IsOffline => connection is OfflineConnection;

    public int RoundTripMilliseconds => (int)Math.Round(roundTrip ?? 0);

    public int ServerTime(double now) => Milliseconds(now) + serverTimeOffset;

    public void Post(Message message)
    {
        // Checked before adding: a batch that is at most a quarter full still has room for a
        // message of three quarters of the limit.
        if (outbox.Length > RoomLimits.MaxFrameBytes / 4)
        {
            Flush();
        }

        outbox.Message(message);
    }

    public void Flush()
    {
        if (outbox.Length > 0 && !hasEnded)
        {
            connection.Send(outbox.Written.Span);
        }

        // Emptied even when nothing was sent, so messages posted after the end do not pile up.
        outbox.Clear();
    }

    public void Poll(double now)
    {
        // Read before the frames, so that none that arrives in between is missed.
        var isClosed = connection.IsClosed;
        while (!hasEnded && connection.TryReceive(out var frame))
        {
            lastHeardAt = now;
            Read(frame, now);
        }

        if (hasEnded || IsOffline)
        {
            return;
        }

        if (isClosed || now - lastHeardAt > SilenceLimit)
        {
            // The order decides: without a Welcome the server counts as unreachable, whether it
            // closed or stayed silent.
            End(!wasWelcomed ? DisconnectCause.ServerUnreachable
                : isClosed ? DisconnectCause.ConnectionLost : DisconnectCause.Timeout);
        }
        else if (wasWelcomed && now >= nextPingAt)
        {
            nextPingAt = now + PingInterval;
            Post(new Ping(Milliseconds(now)));
        }
    }

    public void Dispose()
    {
        // Must come before hasEnded is set, after which Flush sends nothing.
        Flush();
        hasEnded = true;
        connection.Dispose();
    }

    // Wraps round like the server's stamp; only differences matter.
    private static int Milliseconds(double seconds) => unchecked((int)(long)(seconds * 1000));

    private void Read(ReadOnlyMemory<byte> frame, double now)
    {
        try
        {
            for (inbox.Restart(frame); !inbox.AtEnd && !hasEnded;)
            {
                Accept(inbox.Message(), Milliseconds(now));
            }
        }
        catch (ProtocolException)
        {
            // Messages read before the bad one stay in the inbox, ahead of the Goodbye.
            End(DisconnectCause.ProtocolViolation);
        }
    }

    private void Accept(Message message, int now)
    {
        switch (message)
        {
            case Pong pong:
                var sample = now - pong.ClientTime;
                // The first sample counts in full and later ones move the value a quarter of the
                // way: 100 followed by 60 gives 90.
                roundTrip = double.Lerp(roundTrip ?? sample, sample, RoundTripSmoothing);
                // Takes the server's stamp as made halfway through the round trip. Sent at 1000
                // and back at 1100 with stamp 5000, the offset is 5000 + 50 - 1100 = 3950.
                serverTimeOffset = pong.ServerTime + (sample / 2) - now;
                return;
            case Goodbye goodbye:
                End(goodbye.Cause);
                return;
            case Welcome welcome:
                wasWelcomed = true;
                serverTimeOffset = welcome.ServerTime - now;
                break;
        }

        Inbox.Enqueue(message);
    }

    /// <summary>
    /// Setting hasEnded stops both reading loops, so nothing is queued behind this Goodbye.
    /// </summary>
    private void End(DisconnectCause cause)
    {
        Inbox.Enqueue(new Goodbye(cause));
        hasEnded = true;
        connection.Dispose();
    }
}
