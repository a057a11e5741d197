using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Match.Ending;

/// <summary>What brought a match to its end.</summary>
public enum EndingCause
{
    /// <summary>The scores decide.</summary>
    PlayedOut,
    GiveUp,
    Away,
    ConnectionLost,
}

/// <summary>How a match ended, as this client sees it.</summary>
/// <param name="Winner">Nobody, when the match was abandoned.</param>
/// <param name="HadScoreGoal">Whether it was played for a goal rather than against someone.</param>
public sealed record MatchOutcome(NetworkPlayer? Winner, EndingCause Cause, bool HadScoreGoal)
{
    public bool IsWin => Winner is { IsLocalHuman: true };

    public string WinMessage => (Winner, Cause) switch
    {
        (null, _) => "AFK PLAYERS, ABANDONED GAME",
        _ when IsWin && HadScoreGoal => "VICTORY!",
        (_, EndingCause.Away) when IsWin => "AFK WIN!",
        (_, EndingCause.ConnectionLost) when IsWin => "TECHNICAL WIN!",
        _ when IsWin => "YOU WIN!",
        (_, EndingCause.Away) => $"{Winner.Profile.PlayerName} WINS!, AFK WIN",
        (_, EndingCause.ConnectionLost) => $"{Winner.Profile.PlayerName} WINS!, TECHNICAL WIN",
        _ => $"{Winner.Profile.PlayerName} WINS!",
    };

    /// <summary>The name that <see cref="WinMessage"/> begins with, if any.</summary>
    public string? NamedWinner => Winner is null || IsWin ? null : Winner.Profile.PlayerName;
}
