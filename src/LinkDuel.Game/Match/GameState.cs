namespace LinkDuel.Game.Match;

/// <summary>Where a match stands. Only <see cref="Play"/> lets a player touch the board.</summary>
public enum GameState
{
    Init,
    PrepareMatch,
    StartMatch,

    /// <summary>Between two turns.</summary>
    SetCurrentPlayer,
    Play,
    Finished,

    /// <summary>Held by the tutorial.</summary>
    Paused,

    /// <summary>The opponent's connection is lost, and the countdown to a technical win runs.</summary>
    TechnicalTimer,
}
