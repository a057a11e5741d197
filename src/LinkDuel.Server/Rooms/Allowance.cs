namespace LinkDuel.Server.Rooms;

/// <summary>A budget that refills with time: a burst is fine, a flood is not.</summary>
internal sealed class Allowance(double perSecond, double burst)
{
    private double spent;
    private double lastSpentAt;

    public bool TrySpend(double amount, double now)
    {
        spent = Math.Max(0, spent - (Math.Max(0, now - lastSpentAt) * perSecond)) + amount;
        lastSpentAt = now;
        return spent <= burst;
    }

    /// <summary>Whether the budget has filled up again, so that forgetting it changes nothing.</summary>
    public bool IsFull(double now) => spent - (Math.Max(0, now - lastSpentAt) * perSecond) <= 0;
}
