using LinkDuel.Network.Rooms.Transport;

namespace LinkDuel.Network.Rooms.Client;

/// <summary>Paces connection attempts, since the game retries the moment one fails.</summary>
internal sealed class Dialer(IRoomConnector connector)
{
    private const double AttemptInterval = 1;

    private double nextAttemptAt = double.NegativeInfinity;

    /// <summary>A new connection, or null while it is too soon after the last.</summary>
    public ServerLink? TryDial(double now)
    {
        if (now < nextAttemptAt)
        {
            return null;
        }

        nextAttemptAt = now + AttemptInterval;
        return new ServerLink(connector.Connect(), now);
    }
}
