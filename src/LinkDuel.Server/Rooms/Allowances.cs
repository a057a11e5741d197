namespace LinkDuel.Server.Rooms;

/// <summary>
/// What a player may send: its messages and bytes a second. It belongs to the player, not to the connection, so that
/// neither a reconnect nor a second connection gives a flooder a fresh one.
/// </summary>
internal sealed class Allowances
{
    // A match peaks at about 150 messages a second, and a stalled network delivers several seconds of them at once.
    private const int MessagesPerSecond = 600;
    private const int MessageBurst = 3000;
    private const int BytesPerSecond = 128 * 1024;
    private const int ByteBurst = 512 * 1024;

    private readonly Lock gate = new();
    private readonly Allowance messages = new(MessagesPerSecond, MessageBurst);
    private readonly Allowance bytes = new(BytesPerSecond, ByteBurst);

    /// <summary>The player's connections that spend it. Kept by the room service, under its lock.</summary>
    public int Users { get; set; }

    /// <summary>Safe to call from the threads of several connections.</summary>
    public bool TrySpend(int messageCost, int byteCount, double now)
    {
        lock (gate)
        {
            return bytes.TrySpend(byteCount, now) & messages.TrySpend(messageCost, now);
        }
    }

    /// <summary>Whether nothing of it is spent: forgetting it then changes nothing.</summary>
    public bool IsFull(double now)
    {
        lock (gate)
        {
            return messages.IsFull(now) && bytes.IsFull(now);
        }
    }
}
