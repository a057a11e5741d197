using System.Net;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Wire;
using LinkDuel.Server.Backend;
using LinkDuel.Server.Backend.Accounts;
using LinkDuel.Server.Storage;

namespace LinkDuel.Server.Matchmaking;

/// <summary>
/// Pairs tickets. A ticket is matched the moment it or its partner is filed, and is given up by its time alone, so
/// nothing has to run in the background.
/// </summary>
internal sealed class Matchmaker(Tickets tickets, TimeProvider time)
{
    private const int MaxTextLength = 64;
    private const int MaxWaitSeconds = 3600;

    /// <summary>How long after its give-up time a ticket, and its match, can still be read.</summary>
    private static readonly TimeSpan Retention = TimeSpan.FromMinutes(10);

    /// <summary>Replaces any ticket that the player still has waiting: nobody is left to poll that one.</summary>
    public MatchmakingTicket Create(Player player, CreateTicketRequest request)
    {
        RequireOwn(player, request.Creator);
        Refusal.UnlessLength(request.QueueName, "queueName", 1, MaxTextLength);
        Refusal.UnlessLength(request.Attributes.Version, "Version", 0, MaxTextLength);
        Refusal.UnlessLength(request.Attributes.Region, "Region", 0, MaxTextLength);
        Refusal.UnlessBetween(request.GiveUpAfterSeconds, "giveUpAfterSeconds", 1, MaxWaitSeconds);
        tickets.ForgetGivenUpBefore(time.Stamp(-Retention));
        tickets.CancelWaiting(player.Key, request.QueueName);

        var ticket = new Ticket
        {
            TicketId = StoredValues.NewId(),
            PlayerKey = player.Key,
            Title = player.Title,
            Queue = request.QueueName,
            Version = request.Attributes.Version,
            Region = request.Attributes.Region,
            GiveUpAt = time.Stamp(TimeSpan.FromSeconds(request.GiveUpAfterSeconds)),
        };
        if (tickets.FindPartner(ticket, time.Stamp()) is { } partner)
        {
            ticket = ticket with { MatchId = StoredValues.NewId() };
            tickets.SetMatch(partner, ticket.MatchId);
        }

        tickets.Add(ticket);
        return Describe(ticket);
    }

    public MatchmakingTicket GetTicket(Player player, GetTicketRequest request) => Describe(
        tickets.Find(player.Key, request.QueueName, request.TicketId)
        ?? throw Refusal.NotFound("The player has no such ticket."));

    public MatchmakingMatch GetMatch(Player player, GetMatchRequest request)
    {
        MatchMember[] members = [.. tickets.Members(request.QueueName, request.MatchId).Select(row => new MatchMember(
            Player.EntityOf(row.EntityId),
            request.ReturnMemberAttributes ? new TicketAttributes(row.Version, row.Region) : null))];
        return members.Any(member => member.Entity == player.Entity)
            ? new MatchmakingMatch(request.MatchId, members)
            : throw Refusal.NotFound("The player has no such match.");
    }

    /// <summary>Who may enter the room named after the match: its members alone.</summary>
    public IReadOnlyCollection<string>? MembersOf(string matchId) =>
        tickets.PlayerIdsOf(matchId) is { Count: > 0 } members ? members : null;

    public EmptyReply CancelAll(Player player, CancelAllTicketsRequest request)
    {
        RequireOwn(player, request.Entity);
        tickets.CancelWaiting(player.Key, request.QueueName);
        return new EmptyReply();
    }

    private static void RequireOwn(Player player, EntityKey entity)
    {
        if (entity != player.Entity)
        {
            throw new Refusal(HttpStatusCode.Forbidden, "The entity is not the signed-in player's.");
        }
    }

    private MatchmakingTicket Describe(Ticket ticket)
    {
        string status = ticket switch
        {
            { MatchId: not null } => TicketStatus.Matched,
            _ when ticket.Canceled || ticket.GiveUpAt <= time.Stamp() => TicketStatus.Canceled,
            _ => TicketStatus.WaitingForMatch,
        };
        return new MatchmakingTicket(ticket.TicketId, status, ticket.MatchId);
    }
}
