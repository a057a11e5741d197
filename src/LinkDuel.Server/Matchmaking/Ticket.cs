/*
 * Carries one row of the Tickets table through Dapper, which pairs these property names with
 * columns and SQL parameters.
 */
namespace LinkDuel.Server.Matchmaking;

/// <summary>A stored matchmaking ticket.</summary>
internal sealed record Ticket
{
    public required string TicketId { get; init; }

    public required long PlayerKey { get; init; }

    public required string Title { get; init; }

    public required string Queue { get; init; }

    public required string Version { get; init; }

    public required string Region { get; init; }

    /// <summary>
    /// FindPartner needs this strictly later than now, so at equality the ticket is already out.
    /// </summary>
    public required long GiveUpAt { get; init; }

    public bool Canceled { get; init; }

    /// <summary>
    /// Null until matched; once set, CancelWaiting and FindPartner pass the ticket over.
    /// </summary>
    public string? MatchId { get; init; }
}
