using LinkDuel.Engine.Timing;

namespace LinkDuel.Harness.Soak;

/// <summary>One player's line for the length of a match: its delay and jitter, and a stall now and then.</summary>
internal sealed class SlowLine(Random random)
{
    private const double LongestDelay = 0.4;
    private const double LongestJitter = 0.15;
    private const double LongestStall = 2;
    private const double MeanSecondsBetweenStalls = 10;

    private readonly TimeSpan delay = TimeSpan.FromSeconds(random.NextDouble() * LongestDelay);
    private readonly TimeSpan jitter = TimeSpan.FromSeconds(random.NextDouble() * LongestJitter);
    private double stalledUntil;

    /// <summary>To be called at every step, with the game that the player is running just now.</summary>
    public void Carry(TestGame game)
    {
        (game.RoomLink.Delay, game.RoomLink.Jitter, game.BackendLink.Delay) = (delay, jitter, delay);
        if (game.World.Seconds > stalledUntil
            && random.NextDouble() * MeanSecondsBetweenStalls * Clock.StepsPerSecond < 1)
        {
            var seconds = random.NextDouble() * LongestStall;
            stalledUntil = game.World.Seconds + seconds;
            game.RoomLink.Stall(TimeSpan.FromSeconds(seconds));
        }
    }

    public override string ToString() => $"{delay.TotalMilliseconds:0} ms + {jitter.TotalMilliseconds:0} ms";
}
