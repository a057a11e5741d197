using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Backend.Wire;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Network.Backend;

/// <summary>
/// The game's end of the backend. No call throws or blocks; each ends in exactly one of its two callbacks, which
/// run only inside a later <see cref="Receive"/>, on the thread that calls it.
/// </summary>
public sealed class BackendClient(IBackendTransport transport, ILogger logger)
{
    /// <summary>The most rows that one leaderboard request returns.</summary>
    public const int MaxLeaderboardEntries = 100;

    private readonly BackendExchange exchange = new(transport, logger);

    /// <summary>The title to sign in to, one of <see cref="Titles"/>.</summary>
    public string? TitleId { get; set; }

    /// <summary>Turns false by itself when the server says that the session has expired.</summary>
    public bool IsSignedIn => exchange.Session is not null;

    /// <summary>How many calls still wait for their callback.</summary>
    public int OpenRequests => exchange.OpenRequests;

    private static BackendJson Json => BackendJson.Default;

    /// <summary>Runs the callbacks of the replies that have arrived, in their order. The game calls it once a step.</summary>
    /// <param name="mostCallbacks">How many may run now; the rest run on the next calls.</param>
    public void Receive(int mostCallbacks = int.MaxValue) => exchange.Receive(mostCallbacks);

    /// <summary>Signs in with one of the <see cref="LoginKinds"/>, creating the account if new.</summary>
    public void Login(string kind, string id, Action<LoginResult> onSuccess, Action<BackendError> onError)
    {
        byte[] body = Encode(new LoginRequest(TitleId ?? "", kind, id), Json.LoginRequest);
        exchange.Send(BackendRoutes.Login, body, Json.LoginResult, SignIn, onError);

        void SignIn(LoginResult session)
        {
            exchange.Session = session;
            onSuccess(session);
        }
    }

    public void ForgetAllCredentials() => exchange.Session = null;

    /// <summary>Fetches the token that the room service takes together with the player id.</summary>
    public void GetRoomToken(string appId, Action<string> onSuccess, Action<BackendError> onError)
    {
        byte[] body = Encode(new RoomTokenRequest(appId), Json.RoomTokenRequest);
        exchange.Send(BackendRoutes.RoomToken, body, Json.RoomTokenReply, reply => onSuccess(reply.Token), onError);
    }

    public void ExecuteFunction(FunctionCall call, Action<JsonElement> onSuccess, Action<BackendError> onError)
    {
        byte[] body = Encoding.UTF8.GetBytes(call.Arguments?.ToJsonString() ?? "{}");
        exchange.Send(call.Target, body, Json.JsonElement, onSuccess, onError);
    }

    public void UpdateDisplayName(string name, Action<string> onSuccess, Action<BackendError> onError)
    {
        byte[] body = Encode(new DisplayNameChange(name), Json.DisplayNameChange);
        exchange.Send(
            BackendRoutes.DisplayName, body, Json.DisplayNameChange, reply => onSuccess(reply.DisplayName), onError);
    }

    public void GetLeaderboard(
        string statisticName,
        int startPosition,
        int maxResults,
        Action<IReadOnlyList<LeaderboardEntry>> onSuccess,
        Action<BackendError> onError)
    {
        var request = new LeaderboardPageRequest(statisticName, startPosition, maxResults);
        GetRows(BackendRoutes.LeaderboardPage, Encode(request, Json.LeaderboardPageRequest), onSuccess, onError);
    }

    public void GetLeaderboardAroundPlayer(
        string statisticName,
        int maxResults,
        Action<IReadOnlyList<LeaderboardEntry>> onSuccess,
        Action<BackendError> onError)
    {
        byte[] body = Encode(new LeaderboardAroundRequest(statisticName, maxResults), Json.LeaderboardAroundRequest);
        GetRows(BackendRoutes.LeaderboardAroundPlayer, body, onSuccess, onError);
    }

    public void CreateTicket(
        string queueName,
        EntityKey creator,
        TicketAttributes attributes,
        int giveUpAfterSeconds,
        Action<MatchmakingTicket> onSuccess,
        Action<BackendError> onError)
    {
        var request = new CreateTicketRequest(queueName, creator, attributes, giveUpAfterSeconds);
        byte[] body = Encode(request, Json.CreateTicketRequest);
        exchange.Send(BackendRoutes.CreateTicket, body, Json.MatchmakingTicket, onSuccess, onError);
    }

    public void GetTicket(
        string queueName, string ticketId, Action<MatchmakingTicket> onSuccess, Action<BackendError> onError)
    {
        byte[] body = Encode(new GetTicketRequest(queueName, ticketId), Json.GetTicketRequest);
        exchange.Send(BackendRoutes.GetTicket, body, Json.MatchmakingTicket, onSuccess, onError);
    }

    public void GetMatch(
        string queueName,
        string matchId,
        bool returnMemberAttributes,
        Action<MatchmakingMatch> onSuccess,
        Action<BackendError> onError)
    {
        byte[] body = Encode(new GetMatchRequest(queueName, matchId, returnMemberAttributes), Json.GetMatchRequest);
        exchange.Send(BackendRoutes.GetMatch, body, Json.MatchmakingMatch, onSuccess, onError);
    }

    public void CancelAllTickets(string queueName, EntityKey entity, Action onSuccess, Action<BackendError> onError)
    {
        byte[] body = Encode(new CancelAllTicketsRequest(queueName, entity), Json.CancelAllTicketsRequest);
        exchange.Send(BackendRoutes.CancelAllTickets, body, Json.EmptyReply, _ => onSuccess(), onError);
    }

    private void GetRows(
        string route, byte[] body, Action<IReadOnlyList<LeaderboardEntry>> onSuccess, Action<BackendError> onError) =>
        exchange.Send(route, body, Json.LeaderboardReply, reply => onSuccess(reply.Entries), onError);

    /// <summary>A request that lacks a member goes out as null, for the server to refuse like any bad one.</summary>
    private static byte[] Encode<T>(T request, JsonTypeInfo<T> type)
    {
        try
        {
            return JsonSerializer.SerializeToUtf8Bytes(request, type);
        }
        catch (JsonException)
        {
            return "null"u8.ToArray();
        }
    }
}
