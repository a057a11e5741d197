/*
 * Checks identities, session tickets, room tokens and display names against an in-memory backend.
 * BackendTest supplies the service and a clock that moves only when a test advances it, so expiry
 * is tested without waiting. StatusWith turns a ticket into the status of a harmless call, which
 * shows whether the ticket counts as a session.
 */
using System.Net;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Backend.Wire;

namespace LinkDuel.Tests.Server.Backend;

/// <summary>Who is who, and for how long.</summary>
public sealed class AccountTests : BackendTest
{
    [Fact]
    public void AnIdentityIsOnePlayerPerTitleAndKind()
    {
        string ann = SignIn("ann").PlayerId;

        Assert.Equal(ann, SignIn("ann").PlayerId);
        Assert.NotEqual(ann, SignIn("ann", Titles.Production).PlayerId);
        Assert.NotEqual(ann, new BackendCaller(Service.Handle, "ann", kind: LoginKinds.Ios).PlayerId);
    }

    [Fact]
    public void ARoomTokenAdmitsItsOwnPlayerAndIsNoSession()
    {
        BackendCaller ann = SignIn("ann");
        string token = ann.RoomToken();

        Assert.True(Service.IsRoomTokenValid(ann.PlayerId, token));
        Assert.False(Service.IsRoomTokenValid(SignIn("bob").PlayerId, token));
        // The two credentials are not interchangeable: a session ticket opens no room, and a room
        // token, just below, opens no session.
        Assert.False(Service.IsRoomTokenValid(ann.PlayerId, ann.SessionTicket));
        Assert.Equal(HttpStatusCode.Unauthorized, StatusWith(token));
        Assert.Equal(HttpStatusCode.Unauthorized, StatusWith(null));
    }

    [Fact]
    public void SessionsAndTokensOutliveARestartAndExpire()
    {
        BackendCaller ann = SignIn("ann");
        string token = ann.RoomToken();
        // Both credentials are issued before the restart and must still be accepted by the service
        // that comes up after it.
        Service.Stop();
        Service.Start();

        Clock.Advance(TimeSpan.FromHours(23));
        Assert.Equal(HttpStatusCode.OK, StatusWith(ann.SessionTicket));
        Assert.True(Service.IsRoomTokenValid(ann.PlayerId, token));

        // 23 + 2 = 25 hours after signing in. The test thus pins both lifetimes to between 23 and
        // 25 hours.
        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(HttpStatusCode.Unauthorized, StatusWith(ann.SessionTicket));
        Assert.False(Service.IsRoomTokenValid(ann.PlayerId, token));
    }

    /// <summary>
    /// Blanks count towards the length, so " A " passes with three characters, but blanks alone do
    /// not; the 26 letters are one too many.
    /// </summary>
    [Theory]
    [InlineData("Ann", true)]
    [InlineData("'; DROP TABLE Players; --", true)]
    [InlineData("Al", false)]
    [InlineData("   ", false)]
    [InlineData(" A ", true)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", false)]
    [InlineData("two\\nlines", false)]
    [InlineData("half \\ud83d", false)]
    public void ADisplayNameIsThreeToTwentyFivePrintableCharactersNotAllBlank(string name, bool accepted)
    {
        BackendResponse response = SignIn("ann").Post(BackendRoutes.DisplayName, $$"""{"displayName":"{{name}}"}""");

        Assert.Equal(accepted ? HttpStatusCode.OK : HttpStatusCode.BadRequest, response.Status);
    }

    private HttpStatusCode StatusWith(string? ticket) =>
        Service.Handle(new BackendRequest(BackendRoutes.Functions + "getCurrentTime", ticket, [])).Status;
}
