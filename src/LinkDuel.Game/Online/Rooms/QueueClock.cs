/*
 * Adds up the caller's time steps and calls show only when the rounded second differs from the
 * last one shown.
 */
using System.Globalization;
using System.Text;

namespace LinkDuel.Game.Online.Rooms;

/// <summary>Counts the time in a queue, and hands over its status line whenever that changes.</summary>
internal sealed class QueueClock(Action<string> show)
{
    private static readonly CompositeFormat Line = CompositeFormat.Parse(Constants.Matchmaking.MatchMakingTimerText);

    /// <summary>
    /// No count equals -1, so the first Advance after construction or Reset shows a line, even at
    /// 0; Reset itself shows nothing.
    /// </summary>
    private int shown = -1;

    public float Seconds { get; private set; }

    public void Reset() => (Seconds, shown) = (0, -1);

    public void Advance(float deltaTime)
    {
        Seconds += deltaTime;
        var whole = (int)MathF.Round(Seconds);
        if (whole != shown)
        {
            shown = whole;
            var culture = CultureInfo.InvariantCulture;
            show(string.Format(culture, Line, whole.ToString("00:00", culture)));
        }
    }
}
