namespace LinkDuel.Network.Backend;

/// <summary>The backend's titles. Each has players, leaderboards and queues of its own.</summary>
public static class Titles
{
    public const string Development = "dev";
    public const string Production = "prod";
}

/// <summary>The kinds of identity that a player signs in with.</summary>
public static class LoginKinds
{
    public const string Custom = "custom";
    public const string Android = "android";
    public const string Ios = "ios";
}

/// <summary>Names a player within a title, as matchmaking knows them.</summary>
public sealed record EntityKey(string Id, string Type);

/// <summary>Who has signed in, and the ticket that proves it.</summary>
public sealed record LoginResult(string PlayerId, string EntityId, string EntityType, string SessionTicket)
{
    /// <summary>Leaves the session ticket out, so that no log can show it.</summary>
    public override string ToString() => $"session of {PlayerId}";
}
