namespace LinkDuel.Harness.Soak;

/// <summary>What a soak's players have between them and the server.</summary>
public enum NetworkKind
{
    Perfect,

    /// <summary>Delay, jitter and stalls.</summary>
    Slow,

    /// <summary>Slow, and in a third of the matches a connection is cut or a game killed.</summary>
    Bad,
}
