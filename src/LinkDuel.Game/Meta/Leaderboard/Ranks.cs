namespace LinkDuel.Game.Meta.Leaderboard;

/// <summary>How a place on the leaderboard is written and coloured. Positions count from 0.</summary>
public static class Ranks
{
    /// <summary>"1st", "12th", "21st".</summary>
    public static string Ordinal(int position)
    {
        var rank = position + 1;
        var suffix = (rank % 100, rank % 10) switch
        {
            ( >= 11 and <= 13, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };
        return $"{rank}{suffix}";
    }

    /// <summary>Gold, silver, bronze, and one colour for the field, from which the local player stands out.</summary>
    public static Hue HueOf(int position, bool isMine = false) => position switch
    {
        0 => Hue.Yellow,
        1 => Hue.Around(Color.Rgb(0xAEB9D9)),
        2 => Hue.Orange,
        _ => isMine ? Hue.Blue : Hue.Dusk,
    };
}
