/*
 * Dispose invokes the stored action and then drops it, so later calls do nothing.
 */
namespace LinkDuel.Network.Rooms.Client;

/// <summary>Undoes a registration, once.</summary>
internal sealed class Subscription(Action remove) : IDisposable
{
    private Action? pending = remove;

    public void Dispose()
    {
        pending?.Invoke();
        pending = null;
    }
}
