namespace LinkDuel.Game.Meta.Items;

/// <summary>The time that the player's on-fire items have left, all together.</summary>
public sealed class OnFireTimer
{
    /// <summary>0 or less once the time has run out.</summary>
    public float TotalSeconds { get; private set; }

    /// <summary>The same time, never negative, for its days, hours, minutes and seconds.</summary>
    public TimeSpan Remaining => TimeSpan.FromSeconds(Math.Max(TotalSeconds, 0));

    /// <summary>When the time runs out, as it was reckoned when the timer was set.</summary>
    public DateTimeOffset ExpirationDate { get; private set; }

    /// <summary>Adds up what each item has left. One that has run out adds nothing and takes nothing away.</summary>
    public void Set(IEnumerable<DateTimeOffset> expirations, DateTimeOffset now)
    {
        var left = expirations.Sum(expiration => Math.Max((expiration - now).TotalSeconds, 0));
        TotalSeconds = (float)Math.Truncate(left);
        ExpirationDate = now + Remaining;
    }

    public void ReduceBy(float seconds) => TotalSeconds -= seconds;
}
