namespace LinkDuel.Game.Online.Matchmaking;

/// <summary>The times of matchmaking, in seconds.</summary>
public sealed record ScriptableMatchMakingSettings
{
    /// <summary>
    /// After this long in the queue the player gets the bot, whatever the backend says or fails to say.
    /// </summary>
    public int TechnicalTimeBeforeMatchWithAI { get; init; } = 15;

    /// <summary>When the backend is to give the ticket up.</summary>
    public int TimeBeforeMatchWithAI { get; init; } = 10;

    /// <summary>The pause between a reply about the ticket and the next question.</summary>
    public float IntervalsBetweenTicketChecks { get; init; } = 0.6f;
}
