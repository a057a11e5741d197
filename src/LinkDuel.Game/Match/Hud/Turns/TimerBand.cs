namespace LinkDuel.Game.Match.Hud.Turns;

/// <summary>How pressing the turn's time is.</summary>
public enum TimerBand
{
    Calm,
    Warning,
    Urgent,
    Up,
}

/// <summary>The limits of the bands, which are the same in every rule set.</summary>
public static class TimerBands
{
    private const float WarningSeconds = 10;
    private const float UrgentSeconds = 5;
    private const float BeatRadiansPerSecond = 6;

    public static TimerBand Of(float secondsLeft) => secondsLeft switch
    {
        > WarningSeconds => TimerBand.Calm,
        > UrgentSeconds => TimerBand.Warning,
        > 0 => TimerBand.Urgent,
        _ => TimerBand.Up,
    };

    /// <summary>The pulse of the last seconds, from -1 to 1.</summary>
    public static float Beat(float secondsLeft) => MathF.Sin(BeatRadiansPerSecond * secondsLeft);
}
