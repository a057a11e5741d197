using System.Diagnostics;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Tests.Server.Hostile;

/// <summary>Frames that no honest client sends, from a player seated beside an honest pair.</summary>
public sealed class FrameAttackTests(HostileServer server) : AttackTest(server)
{
    // Well below the silence after which the server would drop the client anyway.
    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(4);

    private static readonly RemoteCall Call = new(1, "LinkAddByGrid", Echo: false, [7]);


    public static TheoryData<string> Attacks => [.. Sends.Keys];

    private static Dictionary<string, Action<HostileClient>> Sends => new()
    {
        ["one byte too many"] = eve => eve.SendFrame(new byte[RoomLimits.MaxFrameBytes + 1]),
        ["a claim of 2^52 bytes"] = eve => eve.SendFrame(Encode(Call), claimedLength: 1UL << 52),
        ["a text frame"] = eve => eve.SendFrame(Encode(Call), HostileClient.Text),
        ["an unmasked frame"] = eve => eve.SendFrame(Encode(Call), isMasked: false),
        ["the first part of a frame too long"] = eve => eve.SendFrame(new byte[RoomLimits.MaxFrameBytes + 1], isFinal: false),
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public async Task TheSenderIsToldItBrokeTheProtocolAndIsClosedAtOnceAlone(string attack)
    {
        var (ann, bob) = (Server.NewAccount("ann"), Server.NewAccount("bob"));
        var eve = Server.NewAccount("eve");
        var (annsSocket, bobsSocket, evesSocket) = (await SignIn(ann), await SignIn(bob), await SignIn(eve));
        await Enter(annsSocket, EntryMode.Create);
        await Enter(bobsSocket, EntryMode.Join);
        await Enter(evesSocket, EntryMode.Join);

        var clock = Stopwatch.StartNew();
        Sends[attack](evesSocket);
        var heard = await evesSocket.UntilClosedAsync();

        Assert.True(clock.Elapsed < AtOnce, $"closed after {clock.Elapsed}");
        Assert.Equal(new Goodbye(DisconnectCause.ProtocolViolation), heard.LastOrDefault());
        Assert.True(await Server.LogsAsync($"Dropped room client '{eve.PlayerId}'"));

        // The pair goes on as before, and neither of them heard the attacker's call.
        bobsSocket.Send(Call with { Arguments = [8] });
        var relayed = await annsSocket.ExpectAsync<Relayed>();
        Assert.Equal((2, 8), (relayed.Sender, ((RemoteCall)relayed.Body).Arguments[0].AsInt()));
    }

    [Fact]
    public async Task AFrameInPartsAPingAndAHeaderThatArrivesByteByByteAllGoThrough()
    {
        var (ann, bob) = (await SignIn(Server.NewAccount("ann")), await SignIn(Server.NewAccount("bob")));
        await Enter(ann, EntryMode.Create);
        await Enter(bob, EntryMode.Join);
        var call = Encode(Call);

        bob.SendFrame(call[..3], isFinal: false);
        bob.SendFrame([], HostileClient.Ping);
        bob.SendFrame(call[3..], HostileClient.Continuation);
        foreach (var piece in HostileClient.Frame(Encode(Call with { Arguments = [9] })))
        {
            bob.SendBytes([piece]);
            await Task.Delay(2);
        }

        Assert.Equal(7, ((RemoteCall)(await ann.ExpectAsync<Relayed>()).Body).Arguments[0].AsInt());
        Assert.Equal(9, ((RemoteCall)(await ann.ExpectAsync<Relayed>()).Body).Arguments[0].AsInt());
    }

    [Fact]
    public async Task AnUnmaskedHelloGetsNoWelcome()
    {
        var eve = Server.NewAccount("eve");
        using var socket = await HostileClient.ConnectAsync(Server.Address);

        socket.SendFrame(Encode(new Hello(Version, eve.PlayerId, eve.RoomToken())), isMasked: false);

        Assert.Equal([new Goodbye(DisconnectCause.ProtocolViolation)], await socket.UntilClosedAsync());
    }

    private static byte[] Encode(Message message) => new WireWriter().Message(message).Written.ToArray();

    private static async Task Enter(HostileClient client, EntryMode mode)
    {
        client.Send(new EnterRoom(mode, "room", new RoomOptions { MaxPlayers = 3 }.ToProperties(), []));
        await client.ExpectAsync<RoomEntered>();
    }
}
