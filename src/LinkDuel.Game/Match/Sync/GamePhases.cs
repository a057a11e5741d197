namespace LinkDuel.Game.Match.Sync;

/// <summary>How far a client has come in executing a link.</summary>
public enum GamePhases
{
    Idle,
    Executing,

    /// <summary>The pieces are collected, and the board waits to collapse.</summary>
    ExecuteEnded,
}
