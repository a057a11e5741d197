using System.Text.Json.Serialization;

namespace LinkDuel.Network.Backend;

/// <summary>What two tickets must have in common to be matched.</summary>
public sealed record TicketAttributes(
    [property: JsonPropertyName("Version")] string Version,
    [property: JsonPropertyName("Region")] string Region);

/// <summary>The ways a ticket can stand.</summary>
public static class TicketStatus
{
    public const string WaitingForMatch = "WaitingForMatch";
    public const string Matched = "Matched";
    public const string Canceled = "Canceled";
}

/// <summary>A player's place in a queue. It has a match id once it is matched.</summary>
public sealed record MatchmakingTicket(string TicketId, string Status, string? MatchId);

/// <summary>Two matched players, in an order that is the same for both.</summary>
public sealed record MatchmakingMatch(string MatchId, IReadOnlyList<MatchMember> Members);

/// <summary>One side of a match, with its ticket's attributes when they were asked for.</summary>
public sealed record MatchMember(EntityKey Entity, TicketAttributes? Attributes);
