/*
 * Runs a BackendClient against an in-memory backend and checks when each call is answered and what
 * a failure leaves behind. A request goes out over link, Clock is advanced where a round trip or
 * an expiry matters, and callbacks run inside client.Receive, so a test has to call Receive before
 * it looks at a result. Fail collects the error kinds in errors in the order they are handled.
 */
using System.Text.Json.Nodes;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend;
using LinkDuel.Tests.Server.Backend;
using Microsoft.Extensions.Logging.Abstractions;
using static LinkDuel.Network.Backend.BackendErrorKind;

namespace LinkDuel.Tests.Network.Backend;

/// <summary>What the client promises the game: one callback a call, on a later step, whatever happens.</summary>
public sealed class BackendClientTests : BackendTest
{
    private readonly List<BackendErrorKind> errors = [];
    private readonly InMemoryBackendLink link;
    private readonly BackendClient client;

    public BackendClientTests()
    {
        link = Service.Connect();
        client = new BackendClient(link, NullLogger.Instance) { TitleId = Titles.Development };
    }

    [Fact]
    public void AReplyComesAfterTheRoundTripAndNeverOnTheStepThatAsked()
    {
        string? token = null;
        // The delay applies to each direction, so the login takes 50 ms out and 50 ms back: at 99
        // ms nothing has arrived, at 100 ms it has.
        link.Delay = TimeSpan.FromMilliseconds(50);
        client.Login(LoginKinds.Custom, "ann", _ => client.GetRoomToken("app", t => token = t, Fail), Fail);
        Clock.Advance(TimeSpan.FromMilliseconds(99));
        client.Receive();
        Assert.False(client.IsSignedIn);

        // With no delay left, the token reply is ready as soon as it is asked for, so it is the
        // wait for a later Receive that keeps token null below.
        link.Delay = TimeSpan.Zero;
        Clock.Advance(TimeSpan.FromMilliseconds(1));
        client.Receive();
        Assert.True(client.IsSignedIn);
        Assert.Null(token);

        client.Receive();
        Assert.NotNull(token);
    }

    [Fact]
    public void EveryFailureReachesItsErrorCallbackAndOnlyAnExpirySignsOut()
    {
        Run(CloudFunctions.GetCurrentTime);
        Login();
        Run("noSuchFunction");
        link.IsCut = true;
        Run(CloudFunctions.GetCurrentTime);
        link.IsCut = false;
        Assert.True(client.IsSignedIn);

        // Two days outlast the session, and the refusal that follows is the one that signs the
        // client out.
        Clock.Advance(TimeSpan.FromDays(2));
        Run(CloudFunctions.GetCurrentTime);
        Assert.False(client.IsSignedIn);
        Assert.Equal([NotSignedIn, Refused, Unreachable, NotSignedIn], errors);
    }

    [Fact]
    public void ALateRefusalOfTheOldSessionLeavesTheNewOneAlone()
    {
        Login();
        Clock.Advance(TimeSpan.FromDays(2));

        // The login is sent but its reply not yet received, so the next call still goes out under
        // the expired session. One Receive then handles both answers, and the refusal must not
        // undo the new sign-in.
        client.Login(LoginKinds.Custom, "ann", _ => { }, Fail);
        Run(CloudFunctions.GetCurrentTime);

        Assert.Equal([NotSignedIn], errors);
        Assert.True(client.IsSignedIn);
    }

    [Fact]
    public void ACallbackThatThrowsDoesNotHoldUpTheNext()
    {
        int? trophies = null;
        Login();
        var change = new FunctionCall(CloudFunctions.ChangeTrophies, new JsonObject { ["amount"] = 5 });
        client.ExecuteFunction(change, _ => throw new InvalidOperationException(), Fail);
        client.GetLeaderboardAroundPlayer("Trophies", 10, rows => trophies = rows[0].StatValue, Fail);

        // Both replies are ready for this one Receive, so the second callback runs right after the
        // first has thrown.
        client.Receive();

        Assert.Equal(5, trophies);
    }

    [Fact]
    public void RepliesThatCameTogetherMayBeHandledOneACallInTheirOrder()
    {
        List<string> handled = [];
        Login();
        client.ExecuteFunction(new FunctionCall(CloudFunctions.GetCurrentTime), _ => handled.Add("time"), Fail);
        client.GetLeaderboardAroundPlayer("Trophies", 10, _ => handled.Add("board"), Fail);

        client.Receive(mostCallbacks: 1);
        Assert.Equal(["time"], handled);
        Assert.Equal(1, client.OpenRequests);

        client.Receive(mostCallbacks: 1);
        Assert.Equal(["time", "board"], handled);
        Assert.Empty(errors);
    }

    [Fact]
    public void AnIdleStepAllocatesNothing()
    {
        Login();
        // The login comes first, so the count covers only a Receive with nothing waiting.
        long before = GC.GetAllocatedBytesForCurrentThread();

        client.Receive();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Fail(BackendError error) => errors.Add(error.Kind);

    private void Login()
    {
        client.Login(LoginKinds.Custom, "ann", _ => { }, Fail);
        client.Receive();
    }

    private void Run(string function)
    {
        client.ExecuteFunction(new FunctionCall(function), _ => { }, Fail);
        client.Receive();
    }
}
