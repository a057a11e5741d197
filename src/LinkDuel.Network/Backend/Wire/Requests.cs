namespace LinkDuel.Network.Backend.Wire;

/// <summary>Signs in with a device's identity; the account is created when it does not exist.</summary>
public sealed record LoginRequest(string TitleId, string Kind, string Id)
{
    /// <summary>Leaves the id out: it is all that anybody needs to sign in as this player.</summary>
    public override string ToString() => $"{Kind} login to {TitleId}";
}

/// <summary>Asks for a token that admits the signed-in player to the room service.</summary>
public sealed record RoomTokenRequest(string AppId);

/// <summary>Asks for leaderboard rows from a position on, 0 being first place.</summary>
public sealed record LeaderboardPageRequest(string StatisticName, int StartPosition, int MaxResults);

/// <summary>Asks for the leaderboard rows that have the signed-in player in their middle.</summary>
public sealed record LeaderboardAroundRequest(string StatisticName, int MaxResults);

/// <summary>Puts the signed-in player in a matchmaking queue.</summary>
public sealed record CreateTicketRequest(
    string QueueName, EntityKey Creator, TicketAttributes Attributes, int GiveUpAfterSeconds);

/// <summary>Asks how one of the player's own tickets stands.</summary>
public sealed record GetTicketRequest(string QueueName, string TicketId);

/// <summary>Asks who is in one of the player's own matches.</summary>
public sealed record GetMatchRequest(string QueueName, string MatchId, bool ReturnMemberAttributes);

/// <summary>Takes the player's waiting tickets out of a queue.</summary>
public sealed record CancelAllTicketsRequest(string QueueName, EntityKey Entity);
