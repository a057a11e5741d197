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
}
