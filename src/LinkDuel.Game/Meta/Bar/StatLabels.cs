using System.Globalization;
using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Bar;

/// <summary>A label that follows one number of the player's statistics.</summary>
public abstract class StatLabel(BackendPlayerStats stats, Func<BackendPlayerStats, int> read, TextStyle style)
    : Label("", style)
{
    private int shown;

    /// <summary>How long the number takes to run to a new value; 0 to change at once.</summary>
    protected virtual float RunSeconds => 0;

    protected override void Awake()
    {
        stats.StatsUpdated.Subscribe(this, RunToValue);
        Write(read(stats));
    }

    private void RunToValue()
    {
        var value = read(stats);
        this.CancelTweens();
        if (RunSeconds <= 0 || value == shown)
        {
            Write(value);
            return;
        }

        this.TweenValue(shown, value, RunSeconds, count => Write((int)MathF.Round(count)), Ease.OutCubic)
            .OnComplete(() => Write(value));
    }

    private void Write(int value) => (shown, Text) = (value, value.ToString(CultureInfo.InvariantCulture));
}

/// <summary>Shows the player's trophies.</summary>
public sealed class StatTrophies(BackendPlayerStats stats, TextStyle style)
    : StatLabel(stats, static player => player.Trophies, style);

/// <summary>Shows the player's coins, which run to their new number when they change.</summary>
public sealed class PlayerCoinsText(BackendPlayerStats stats, TextStyle style)
    : StatLabel(stats, static player => player.Coins, style)
{
    protected override float RunSeconds => 0.6f;
}
