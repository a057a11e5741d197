using LinkDuel.Harness;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Tests.Server.Hostile;

/// <summary>Requests to open a room socket that no honest client makes, and what the server answers to each.</summary>
public sealed class HandshakeAttackTests(HostileServer server) : AttackTest(server)
{
    private const string Path = WebSocketConnector.Path;

    public static TheoryData<string> Opening => [.. Requests.Where(request => request.Value.Opens).Select(r => r.Key)];

    public static TheoryData<string> Refused => [.. Requests.Where(request => !request.Value.Opens).Select(r => r.Key)];

    private static Dictionary<string, (Func<string, string> Head, int PieceBytes, bool Opens)> Requests => new()
    {
        ["a head five bytes at a time"] = (key => Head(Path, key), 5, true),
        ["a query after the path"] = (key => Head($"{Path}?from=here", key), int.MaxValue, true),
        ["the path in capitals"] = (key => Head(Path.ToUpperInvariant(), key), int.MaxValue, true),
        ["a list of connection options"] =
            (key => Head(Path, key).Replace("Connection: Upgrade", "Connection: keep-alive, Upgrade"), 64, true),
        ["no upgrade"] = (key => Head(Path, key).Replace("Upgrade: websocket\r\n", ""), int.MaxValue, false),
        ["another version"] = (key => Head(Path, key).Replace("Version: 13", "Version: 12"), int.MaxValue, false),
        ["a short key"] = (_ => Head(Path, "c2hvcnQ="), int.MaxValue, false),
        ["a header folded onto a second line"] =
            (key => Head(Path, key).Replace("Upgrade: websocket", "Upgrade:\r\n websocket"), int.MaxValue, false),
    };

    [Theory]
    [MemberData(nameof(Opening))]
    public async Task AnUnusualButGoodRequestOpensASocketThatWorks(string request)
    {
        var (head, pieceBytes, _) = Requests[request];
        var player = Server.NewAccount("odd");
        using var socket = await HostileClient.ConnectAsync(Server.Address, request: head, pieceBytes: pieceBytes);

        socket.Send(new Hello(Version, player.PlayerId, player.RoomToken()));

        Assert.IsType<Welcome>(await socket.NextAsync());
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ABadRequestIsAnsweredAsABadRequest(string request)
    {
        var error = await Assert.ThrowsAsync<HarnessException>(
            () => HostileClient.ConnectAsync(Server.Address, request: Requests[request].Head));

        Assert.Contains("HTTP/1.1 400", error.Message, StringComparison.Ordinal);
    }

    private static string Head(string path, string key) =>
        HostileClient.HonestRequest(new Uri("http://localhost"), key).Replace($"GET {Path} ", $"GET {path} ");
}
