namespace LinkDuel.Network.Backend.Wire;

/// <summary>A token for the room service.</summary>
public sealed record RoomTokenReply(string Token)
{
    public override string ToString() => "room token";
}

/// <summary>A display name, as asked for and as stored.</summary>
public sealed record DisplayNameChange(string DisplayName);

/// <summary>Leaderboard rows, best first.</summary>
public sealed record LeaderboardReply(IReadOnlyList<LeaderboardEntry> Entries);

/// <summary>The body of every refusal: the reason in plain words.</summary>
public sealed record ErrorReply(string Error);

/// <summary>The body of an answer that has nothing to tell.</summary>
public sealed record EmptyReply;
