/*
 * Starts a real server on a fresh folder for each test and calls it over HTTP as one signed-in
 * player. InitializeAsync builds folder, server, line and caller in that order of dependence, and
 * DisposeAsync takes them down from the client's end. The tests look at the boundary: how
 * malformed requests are answered, what works without a ticket, whether parallel purchases stay
 * consistent, and what ends up in the files.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Server;
using LinkDuel.Server.Hosting;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Tests.Server.Backend;

/// <summary>The backend as a peer meets it: over HTTP, on a real database file.</summary>
public sealed class BackendHttpTests : IAsyncLifetime
{
    private const string DeviceId = "a-very-secret-device";

    private readonly TempFolder data = new();
    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits before the test method runs, so tests never see
    /// these nulls.
    /// </summary>
    private GameServer server = null!;
    private HttpLine line = null!;
    private BackendCaller ann = null!;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free one, so servers can run side by side; the real port
        // is known only from server.Address afterwards.
        server = await GameServer.StartAsync(new(ServerSettings.LoopbackUrl(0), data.Path), NullLogger.Instance);
        line = new HttpLine(server.Address);
        ann = new BackendCaller(line.Handle, DeviceId);
    }

    public async Task DisposeAsync()
    {
        // The folder goes last, because the server has its database open in there until it is
        // disposed.
        line.Dispose();
        await server.DisposeAsync();
        data.Dispose();
    }

    /// <summary>
    /// Some cases look nearly valid. 4294967301 is 2^32 + 5 and would pass for 5 if it were cut to
    /// 32 bits. A list with one known and one unknown item must be refused whole, without granting
    /// the known one. The padded body is valid JSON and is refused for its size alone.
    /// </summary>
    [Fact]
    public void BadInputGetsAPlainRefusalAndChangesNothing()
    {
        (string Path, string Body, int Status)[] cases =
        [
            ("login", """{"titleId":"test","kind":"custom","id":"x"}""", 400),
            ("login", """{"titleId":"dev","kind":"toaster","id":"x"}""", 400),
            ("login", """{"titleId":"dev","kind":"custom","id":""}""", 400),
            ("login", """{"titleId":"dev","kind":"custom","id":null}""", 400),
            ("login", """{"\ud800":1}""", 400),
            ("nothing", "{}", 404),
            ("functions/dropTables", "{}", 404),
            ("functions/changeTrophies", """{"amount":5""", 400),
            ("functions/changeTrophies", "null", 400),
            ("functions/changeTrophies", "", 400),
            ("functions/changeTrophies", """{"amount":"5"}""", 400),
            ("functions/changeTrophies", """{"amount":1.5}""", 400),
            ("functions/changeTrophies", """{"amount":4294967301}""", 400),
            ("functions/changeTrophies", new string('[', 1000), 400),
            ("functions/changeTrophies", $$"""{"amount":5,"padding":"{{new string('x', 100_000)}}"}""", 413),
            ("functions/updateWinStreak", """{"isWin":1,"isDraw":false}""", 400),
            ("functions/addPlayerCurrency", """{"amountToAdd":5,"VCToAdd":"XX"}""", 400),
            ("functions/grantUserItem", """{"items":["Perk_Swap","Perk_Nothing"]}""", 404),
            ("functions/grantUserItem", """{"items":[null]}""", 404),
            ("functions/grantUserItem", """{"items":"Perk_Swap"}""", 400),
            ("functions/unlockItems", """{"items":"Perk_Swap,Perk_Nothing"}""", 404),
            ("functions/purchaseItem", """{"itemID":"Perk_Nothing"}""", 404),
            ("leaderboard/page", """{"statisticName":"Coins","startPosition":0,"maxResults":5}""", 404),
            ("leaderboard/page", """{"statisticName":"Trophies","startPosition":-1,"maxResults":5}""", 400),
            ("leaderboard/around-player", """{"statisticName":"Trophies","maxResults":101}""", 400),
            ("matchmaking/create-ticket", """{"queueName":"q","creator":null}""", 400),
        ];
        // Taken before the bad calls and compared after them, so a request that is refused but
        // still leaves a trace in statistics, inventory or unlocked items fails the test.
        string before = Everything();

        // Assert.All goes through all the cases and reports the failures together, instead of
        // stopping at the first.
        Assert.All(cases, bad =>
        {
            BackendResponse response = ann.Post("/v1/" + bad.Path, bad.Body);
            Assert.Equal(bad.Status, (int)response.Status);
            // Even a refusal must be a JSON object with a non-empty error text.
            Assert.NotEmpty((string)JsonNode.Parse(response.Body)!["error"]!);
        });
        Assert.Equal(before, Everything());
    }

    [Fact]
    public async Task OnlyHealthAndLoginAreOpenToStrangers()
    {
        using HttpResponseMessage health = await line.Http.GetAsync("/health");

        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, line.Handle(new("/v1/functions/getTitleData", null, [])).Status);
    }

    /// <summary>
    /// A new player has 500 coins and the booster costs 200, so two of the six purchases succeed,
    /// four get code 1 for too few coins, and 500 - 2 * 200 = 100 remain.
    /// </summary>
    [Fact]
    public async Task RacingPurchasesNeverSpendACoinTwice()
    {
        // The calls block, so LongRunning asks for a thread for each; on pool threads they might
        // run one after another and never race.
        int[] codes = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Task.Factory.StartNew(
            () => (int)ann.Run("purchaseItem", """{"itemID":"Booster_Zeus"}""")["code"]!,
            TaskCreationOptions.LongRunning)));

        Assert.Equal([0, 0, 1, 1, 1, 1], codes.Order());
        Assert.Equal(100, ann.Coins);
    }

    [Fact]
    public void TheFilesHoldThePlayerButNoSecret()
    {
        string token = ann.RoomToken();
        // Latin-1 maps each byte to one character, so plain text can be searched for inside binary
        // files without decoding errors.
        string stored = string.Concat(
            Directory.GetFiles(data.Path).Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file))));

        // Finding the player's id shows that the search does see stored data; without it, the
        // absence of the secrets below would prove little.
        Assert.Contains(ann.PlayerId, stored);
        Assert.All([DeviceId, ann.SessionTicket, token], secret => Assert.DoesNotContain(secret, stored));
    }

    /// <summary>
    /// The replies are joined as JSON text, so any change in a value or in the order shows up as a
    /// different string.
    /// </summary>
    private string Everything() =>
        $"{ann.Run("getPlayerStatistics")}{ann.Run("getUserInventory")}{ann.Run("getUnlockedItems")}";
}
