namespace LinkDuel.Network.Rooms;

/// <summary>This client's copy of a room's or a player's properties, and the two ways of writing them.</summary>
public abstract class PropertyOwner
{
    private readonly Dictionary<PropertyKey, int> echoesDue = [];
    private readonly HashSet<PropertyKey> writtenAhead = [];

    /// <summary>For reading; a change made to this table directly is never published.</summary>
    public PropertyTable Properties { get; } = [];

    /// <summary>Whether a write waits for the server, as it does in an online room.</summary>
    private protected abstract bool WaitsForEcho { get; }

    /// <summary>
    /// Publishes the changes. They take effect when the echo returns; offline or outside a room, at once.
    /// </summary>
    public void SetProperties(PropertyTable changes) => Write(new PropertyTable(changes), ahead: !WaitsForEcho);

    /// <inheritdoc cref="SetProperties"/>
    public void SetProperty(PropertyKey key, NetValue value) => Write(new() { [key] = value }, ahead: !WaitsForEcho);

    /// <summary>
    /// Publishes a change that this client sees at once. Older values still on their way never show through it.
    /// </summary>
    public void SetPropertyNow(PropertyKey key, NetValue value) => Write(new() { [key] = value }, ahead: true);

    internal void Apply(PropertyTable changes, bool isOwnEcho)
    {
        foreach (var (key, value) in changes)
        {
            if (isOwnEcho && echoesDue.TryGetValue(key, out var due) && (echoesDue[key] = due - 1) <= 0)
            {
                writtenAhead.Remove(key);
            }

            if (!writtenAhead.Contains(key))
            {
                Properties[key] = value;
            }
        }
    }

    internal void ForgetPendingWrites()
    {
        echoesDue.Clear();
        writtenAhead.Clear();
    }

    /// <summary>Sends the changes to the room, and says whether there was a room to send them to.</summary>
    private protected abstract bool Publish(PropertyTable changes);

    private protected void SetIfChanged(PropertyKey key, NetValue held, NetValue value)
    {
        if (held != value)
        {
            SetPropertyNow(key, value);
        }
    }

    private void Write(PropertyTable changes, bool ahead)
    {
        if (ahead)
        {
            Properties.Merge(changes);
        }

        if (!Publish(changes))
        {
            return;
        }

        foreach (var key in changes.Keys)
        {
            echoesDue[key] = echoesDue.GetValueOrDefault(key) + 1;
            if (ahead)
            {
                writtenAhead.Add(key);
            }
        }
    }
}
