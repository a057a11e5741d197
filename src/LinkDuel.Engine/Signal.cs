using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine;

/// <summary>A notification whose subscriptions end with their owners.</summary>
public sealed class Signal<T>
{
    // Replaced, never changed, so that a handler may subscribe and unsubscribe while the signal is raised.
    private Subscription[] subscriptions = [];

    /// <summary>Calls the handler until the owner is destroyed or the result is disposed.</summary>
    public IDisposable Subscribe(Node owner, Action<T> handler)
    {
        var subscription = new Subscription(this, owner, handler);
        subscriptions = [.. subscriptions, subscription];
        return owner.Own(subscription);
    }

    public void Raise(T value)
    {
        foreach (var subscription in subscriptions)
        {
            subscription.Deliver(value);
        }
    }

    private sealed class Subscription(Signal<T> signal, Node owner, Action<T> handler) : IDisposable
    {
        private bool ended;

        public void Deliver(T value)
        {
            if (!ended)
            {
                owner.Stage.Guard(owner, value, handler);
            }
        }

        public void Dispose()
        {
            ended = true;
            signal.subscriptions = Array.FindAll(signal.subscriptions, other => other != this);
            owner.Disown(this);
        }
    }
}

/// <summary>A <see cref="Signal{T}"/> that carries no value.</summary>
public sealed class Signal
{
    private readonly Signal<bool> inner = new();

    public IDisposable Subscribe(Node owner, Action handler) => inner.Subscribe(owner, _ => handler());

    public void Raise() => inner.Raise(true);
}
