using System.Data;
using Dapper;

namespace LinkDuel.Server.Matchmaking;

/// <summary>The table of matchmaking tickets.</summary>
internal sealed class Tickets(IDbConnection db)
{
    public void Add(Ticket ticket) => db.Execute(
        """
        INSERT INTO Tickets (TicketId, PlayerKey, Title, Queue, Version, Region, GiveUpAt, MatchId)
        VALUES (@TicketId, @PlayerKey, @Title, @Queue, @Version, @Region, @GiveUpAt, @MatchId)
        """,
        ticket);

    public Ticket? Find(long playerKey, string queue, string ticketId) => db.QuerySingleOrDefault<Ticket>(
        "SELECT * FROM Tickets WHERE TicketId = @ticketId AND PlayerKey = @playerKey AND Queue = @queue",
        new { playerKey, queue, ticketId });

    /// <summary>The oldest waiting ticket that is fit to be matched with the given one.</summary>
    public Ticket? FindPartner(Ticket ticket, long now) => db.QuerySingleOrDefault<Ticket>(
        """
        SELECT * FROM Tickets INDEXED BY TicketsByGiveUp
        WHERE GiveUpAt > @now AND MatchId IS NULL AND NOT Canceled AND PlayerKey <> @PlayerKey
            AND Title = @Title AND Queue = @Queue AND Version = @Version AND Region = @Region
        ORDER BY Key LIMIT 1
        """,
        new { now, ticket.PlayerKey, ticket.Title, ticket.Queue, ticket.Version, ticket.Region });

    public void SetMatch(Ticket ticket, string matchId) => db.Execute(
        "UPDATE Tickets SET MatchId = @matchId WHERE TicketId = @TicketId", new { matchId, ticket.TicketId });

    /// <summary>
    /// A match's members, the one who waited first last. The last one makes the room, and the one who waited is the
    /// first to hear of the match, at its next poll, while the other first has its ticket back and then polls: so the
    /// room is there by the time that the other asks to join it.
    /// </summary>
    public List<(string EntityId, string Version, string Region)> Members(string queue, string matchId) =>
        db.Query<(string, string, string)>(
            """
            SELECT EntityId, Version, Region FROM Tickets JOIN Players ON Players.Key = PlayerKey
            WHERE MatchId = @matchId AND Queue = @queue ORDER BY Tickets.Key DESC
            """,
            new { queue, matchId }).AsList();

    /// <summary>The player ids of a match's members, in any queue.</summary>
    public List<string> PlayerIdsOf(string matchId) => db.Query<string>(
        """
        SELECT PlayerId FROM Tickets JOIN Players ON Players.Key = PlayerKey
        WHERE MatchId = @matchId ORDER BY Tickets.Key
        """,
        new { matchId }).AsList();

    public void CancelWaiting(long playerKey, string queue) => db.Execute(
        """
        UPDATE Tickets SET Canceled = 1
        WHERE PlayerKey = @playerKey AND Queue = @queue AND MatchId IS NULL AND NOT Canceled
        """,
        new { playerKey, queue });

    public void ForgetGivenUpBefore(long stamp) =>
        db.Execute("DELETE FROM Tickets WHERE GiveUpAt < @stamp", new { stamp });
}
