using System.Net;
using System.Text.Json;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Backend.Wire;
using LinkDuel.Tests.Server.Backend;

namespace LinkDuel.Tests.Server.Matchmaking;

/// <summary>Which tickets meet, and who may see them.</summary>
public sealed class MatchmakerTests : BackendTest
{
    private const string Queue = "testqueue";

    private readonly BackendCaller ann;
    private readonly BackendCaller bob;

    public MatchmakerTests() => (ann, bob) = (SignIn("ann"), SignIn("bob"));

    private static BackendJson Json => BackendJson.Default;

    [Fact]
    public void TwoPlayersMeetAndSeeTheSameOrderWhileAThirdWaits()
    {
        MatchmakingTicket first = File(bob);
        string matchId = File(ann).MatchId!;

        Assert.Equal(TicketStatus.WaitingForMatch, first.Status);
        Assert.Equal(first with { Status = TicketStatus.Matched, MatchId = matchId }, Poll(bob, first));
        Assert.Equal(TicketStatus.WaitingForMatch, File(SignIn("cat")).Status);
        foreach (BackendCaller member in new[] { ann, bob })
        {
            var match = JsonSerializer.Deserialize(ReadMatch(member, matchId).Body, Json.MatchmakingMatch)!;
            Assert.Equal([ann.Entity, bob.Entity], match.Members.Select(side => side.Entity));
            Assert.All(match.Members, side => Assert.Equal(new TicketAttributes("1.0", "eu"), side.Attributes));
        }
    }

    [Theory]
    [InlineData("ann", "dev", "1.0", "eu")]
    [InlineData("bob", "prod", "1.0", "eu")]
    [InlineData("bob", "dev", "1.1", "eu")]
    [InlineData("bob", "dev", "1.0", "us")]
    public void OnePlayerOrDifferentPoolsMakeNoMatch(string player, string title, string version, string region)
    {
        File(ann);

        Assert.Equal(TicketStatus.WaitingForMatch, File(SignIn(player, title), version, region).Status);
    }

    [Fact]
    public void ATicketIsGivenUpAtItsTimeAndThenMeetsNobody()
    {
        MatchmakingTicket ticket = File(ann);
        Clock.Advance(TimeSpan.FromSeconds(9.9));
        Assert.Equal(TicketStatus.WaitingForMatch, Poll(ann, ticket).Status);

        Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal(TicketStatus.Canceled, Poll(ann, ticket).Status);
        Assert.Equal(TicketStatus.WaitingForMatch, File(bob).Status);
    }

    [Fact]
    public void ReplacedAndCancelledTicketsMeetNobody()
    {
        MatchmakingTicket replaced = File(ann);
        MatchmakingTicket cancelled = File(ann);
        Assert.Equal(TicketStatus.Canceled, Poll(ann, replaced).Status);

        Cancel(ann, ann.Entity);
        Assert.Equal(TicketStatus.Canceled, Poll(ann, cancelled).Status);
        Assert.Equal(TicketStatus.WaitingForMatch, File(bob).Status);
    }

    [Fact]
    public void NobodyReadsFilesOrCancelsForAnother()
    {
        MatchmakingTicket ticket = File(ann);
        var forged = new CreateTicketRequest(Queue, ann.Entity, new("1.0", "eu"), 10);

        Assert.Equal(HttpStatusCode.NotFound, ReadTicket(bob, ticket).Status);
        Assert.Equal(HttpStatusCode.Forbidden, Cancel(bob, ann.Entity).Status);
        Assert.Equal(HttpStatusCode.Forbidden, Post(bob, BackendRoutes.CreateTicket, forged).Status);
        Assert.Equal(HttpStatusCode.NotFound, ReadMatch(SignIn("cat"), File(bob).MatchId!).Status);
    }

    private static MatchmakingTicket File(BackendCaller player, string version = "1.0", string region = "eu")
    {
        var request = new CreateTicketRequest(Queue, player.Entity, new(version, region), GiveUpAfterSeconds: 10);
        return AsTicket(Post(player, BackendRoutes.CreateTicket, request));
    }

    private static MatchmakingTicket Poll(BackendCaller player, MatchmakingTicket ticket) =>
        AsTicket(ReadTicket(player, ticket));

    private static BackendResponse ReadTicket(BackendCaller player, MatchmakingTicket ticket) =>
        Post(player, BackendRoutes.GetTicket, new GetTicketRequest(Queue, ticket.TicketId));

    private static BackendResponse ReadMatch(BackendCaller player, string matchId) =>
        Post(player, BackendRoutes.GetMatch, new GetMatchRequest(Queue, matchId, ReturnMemberAttributes: true));

    private static BackendResponse Cancel(BackendCaller player, EntityKey entity) =>
        Post(player, BackendRoutes.CancelAllTickets, new CancelAllTicketsRequest(Queue, entity));

    private static BackendResponse Post<T>(BackendCaller player, string route, T request) =>
        player.Post(route, JsonSerializer.Serialize(request, typeof(T), Json));

    private static MatchmakingTicket AsTicket(BackendResponse response) =>
        JsonSerializer.Deserialize(response.Body, Json.MatchmakingTicket)!;
}
