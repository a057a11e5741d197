using LinkDuel.Network.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Network.Rooms.Client;

/// <summary>Calls into the game, so that one failing handler stops neither the others nor the pump.</summary>
internal sealed class Callbacks(ILogger logger)
{
    private IRoomListener[] listeners = [];

    public IDisposable Add(IRoomListener listener)
    {
        listeners = [.. listeners, listener];
        return new Subscription(() => listeners = Array.FindAll(listeners, other => other != listener));
    }

    public void Notify(Action<IRoomListener> notify)
    {
        foreach (var listener in listeners)
        {
            // An earlier listener may have removed this one.
            if (listeners.Contains(listener))
            {
                Guard(listener, notify, listener);
            }
        }
    }

    public void Guard<T>(object owner, Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (ProtocolException error)
        {
            logger.LogWarning("Ignored a message for {Owner}: {Reason}", owner, error.Message);
        }
        catch (Exception error)
        {
            logger.LogError(error, "A room callback of {Owner} failed", owner);
        }
    }
}
