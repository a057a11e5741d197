/*
 * Checks that one address cannot use up the server's room for others by making new accounts. Many
 * accounts create a room each from the same loopback address and disconnect, and the rooms live on
 * without them. The server must admit exactly its quota per address and refuse the rest by name,
 * after which two players from other addresses still get their room.
 */
using System.Net;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Wire;
using LinkDuel.Server.Hosting;

namespace LinkDuel.Tests.Server.Hostile;

/// <summary>One machine makes account after account and has each create rooms that outlive it.</summary>
public sealed class DirectoryFillAttackTests(HostileServer server) : IClassFixture<HostileServer>
{
    private const int Accounts = 1200;
    private const int AtOnce = 16;
    private const string Version = "1.0";

    private static readonly IPAddress Attacker = IPAddress.Parse("127.0.0.2");

    // The longest time-to-live there is, so that the rooms stand long after their creators have gone.
    private static readonly PropertyTable Lasting =
        new RoomOptions { MaxPlayers = 2, EmptyRoomTtl = 300_000, PlayerTtl = 300_000 }.ToProperties();

    [Fact]
    public async Task ThousandsOfNewAccountsFromOneAddressLeaveAnHonestPairItsRoom()
    {
        var answers = new List<Message>();
        await Parallel.ForAsync(0, Accounts, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, async (index, _) =>
        {
            // The socket closes when this body ends, so the quota has to count rooms that stand
            // empty, not open connections.
            using var socket = await server.SignInAsync(server.NewAccount("filler"), Version, Attacker);
            socket.Send(new EnterRoom(EntryMode.Create, $"filler {index}", Lasting, []));
            var answer = await socket.NextAsync();
            // The bodies run in parallel, and List is not made for concurrent writes.
            lock (answers)
            {
                answers.Add(answer!);
            }
        });

        // An exact count: fewer would mean that honest creations were refused, more that parallel
        // requests slipped past the limit.
        Assert.Equal(ServerSettings.DefaultRoomsPerAddress, answers.Count(answer => answer is RoomEntered));
        Assert.All(
            answers.Where(answer => answer is not RoomEntered),
            answer => Assert.Equal(new EntryRefused(EntryMode.Create, JoinError.TooManyRooms), answer));

        // The pair plays from addresses of its own, as players elsewhere would.
        var (ann, bob) = (server.NewAccount("ann"), server.NewAccount("bob"));
        string match = HostileServer.Match(ann, bob);
        using var annsSocket = await server.SignInAsync(ann, Version);
        using var bobsSocket = await server.SignInAsync(bob, Version, IPAddress.Parse("127.0.0.3"));
        annsSocket.Send(new EnterRoom(EntryMode.Create, match, Lasting, []));
        // Bob may only join once Ann's room is confirmed, as the two sockets have no order between
        // them.
        await annsSocket.ExpectAsync<RoomEntered>();
        bobsSocket.Send(new EnterRoom(EntryMode.Join, match, [], []));
        Assert.Equal(2, (await bobsSocket.ExpectAsync<RoomEntered>()).Seats.Count);
    }
}
