using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Backend.Wire;

namespace LinkDuel.Harness.Network;

/// <summary>
/// Signs in and calls the backend directly, each call answered at once: the short way to give a player trophies,
/// coins or a name before a test's story begins, and to see what is stored after it.
/// </summary>
public sealed class BackendCaller
{
    private readonly Func<BackendRequest, BackendResponse> handle;
    private readonly string? sessionTicket;

    public BackendCaller(
        Func<BackendRequest, BackendResponse> handle,
        string id,
        string title = Titles.Development,
        string kind = LoginKinds.Custom)
    {
        this.handle = handle;
        var identity = new JsonObject { ["titleId"] = title, ["kind"] = kind, ["id"] = id };
        JsonNode session = Ask(BackendRoutes.Login, identity.ToJsonString());
        PlayerId = (string)session["playerId"]!;
        Entity = new EntityKey((string)session["entityId"]!, (string)session["entityType"]!);
        sessionTicket = (string)session["sessionTicket"]!;
    }

    public string PlayerId { get; }

    public EntityKey Entity { get; }

    public string SessionTicket => sessionTicket!;

    public int Trophies => (int)Run(CloudFunctions.GetPlayerStatistics)["stats"]!["Trophies"]!;

    public int Coins => (int)Run(CloudFunctions.GetPlayerCurrency)["result"]!;

    public void SetTrophies(int trophies) => Run(CloudFunctions.UpdateStatistics, $$"""{"Trophies":{{trophies}}}""");

    public void AddCoins(int coins) =>
        Run(CloudFunctions.AddPlayerCurrency, $$"""{"amountToAdd":{{coins}},"VCToAdd":"QV"}""");

    public void Rename(string name) =>
        Ask(BackendRoutes.DisplayName, new JsonObject { ["displayName"] = name }.ToJsonString());

    public string RoomToken() => (string)Ask(BackendRoutes.RoomToken, """{"appId":"tests"}""")["token"]!;

    public JsonNode Run(string function, string json = "") => Ask(BackendRoutes.Functions + function, json);

    /// <summary>Posts a request that has to succeed, and returns its result.</summary>
    public JsonNode Ask(string path, string json)
    {
        BackendResponse response = Post(path, json);
        return response.Status == HttpStatusCode.OK
            ? JsonNode.Parse(response.Body)!
            : throw new InvalidOperationException($"{path}: {Encoding.UTF8.GetString(response.Body)}");
    }

    public BackendResponse Post(string path, string json) =>
        handle(new BackendRequest(path, sessionTicket, Encoding.UTF8.GetBytes(json)));
}
