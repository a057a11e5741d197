/*
 * Answers backend requests and lets the room server check tokens and match members. Handle checks
 * the size, opens a transaction and calls Route, which signs the caller in and passes the parsed
 * body to the account, leaderboard, matchmaking or function code. That code reports a refusal by
 * throwing, and Handle turns it into a status with a JSON reason. Requests and MembersOf share the
 * main database connection, while room tokens are checked on the reader connection.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Backend.Wire;
using LinkDuel.Server.Backend.Accounts;
using LinkDuel.Server.Backend.Functions;
using LinkDuel.Server.Backend.Items;
using LinkDuel.Server.Matchmaking;
using LinkDuel.Server.Rooms;
using LinkDuel.Server.Storage;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Data.Sqlite;

namespace LinkDuel.Server.Backend;

/// <summary>
/// The whole backend as a function from request bytes to response bytes, so that HTTP and the tests' in-memory
/// link run the same code. Each request is one transaction. Safe to call from any thread.
/// </summary>
public sealed class BackendService : IRoomAuthenticator, IMatchRoster
{
    /// <summary>
    /// This is 16384 bytes. BackendEndpoints reads at most one byte more, so a longer body arrives
    /// as 16385 bytes and is refused in Handle.
    /// </summary>
    public const int MaxBodyBytes = 16 * 1024;

    private readonly Database database;
    private readonly ILogger logger;
    private readonly AccountService accounts;
    private readonly FunctionTable functions;
    private readonly Leaderboard leaderboard;
    private readonly Matchmaker matchmaker;
    private readonly Credentials roomTokens;

    public BackendService(Database database, TitleData data, TimeProvider time, ILogger<BackendService> logger)
    {
        this.database = database;
        this.logger = logger;
        var players = new Players(database.Connection);
        var inventory = new Inventory(database.Connection, time);
        accounts = new AccountService(players, new Credentials(database.Connection, players, time), inventory, data);
        functions = new FunctionTable(
            new ProgressFunctions(players, inventory, data),
            new ItemFunctions(players, inventory, data),
            new TitleFunctions(data, time));
        leaderboard = new Leaderboard(database.Connection);
        matchmaker = new Matchmaker(new Tickets(database.Connection), time);
        // These objects are bound to the reader connection and serve only IsRoomTokenValid. Using
        // the accounts' Credentials there would put the check back on the main connection.
        roomTokens = new Credentials(database.Reader, new Players(database.Reader), time);
    }

    private static BackendJson Json => BackendJson.Default;

    public BackendResponse Handle(BackendRequest request)
    {
        if (request.Body.Length > MaxBodyBytes)
        {
            return Error(HttpStatusCode.RequestEntityTooLarge, $"The body may have at most {MaxBodyBytes} bytes.");
        }

        try
        {
            // The reply is turned into bytes inside the transaction, and a Refusal leaves Transact
            // as an exception before it is caught below.
            return new BackendResponse(HttpStatusCode.OK, database.Transact(() => Route(request)));
        }
        catch (Refusal refusal)
        {
            return Error(refusal.Status, refusal.Message);
        }
        catch (SqliteException exception)
        {
            // The details go to the log only; the caller gets a general 503.
            logger.LogError(exception, "The database failed");
            return Error(HttpStatusCode.ServiceUnavailable, "The server cannot use its database just now.");
        }
    }

    /// <summary>Reads on a connection of its own, so that a room sign-in never waits behind backend requests.</summary>
    public bool IsRoomTokenValid(string username, string token) => database.Read(() =>
        roomTokens.FindOwner(CredentialKind.RoomToken, token) is { } owner && owner.PlayerId == username);

    /// <summary>
    /// Unlike the token check, this runs through Transact on the main connection, the one that
    /// Handle uses.
    /// </summary>
    public IReadOnlyCollection<string>? MembersOf(string matchId) =>
        database.Transact(() => matchmaker.MembersOf(matchId));

    private static BackendResponse Error(HttpStatusCode status, string reason) =>
        new(status, Encode(new ErrorReply(reason)));

    /// <summary>
    /// The static type is object, so the runtime type is passed to find the right metadata. A new
    /// reply type must be known to BackendJson, or serializing it throws.
    /// </summary>
    private static byte[] Encode(object reply) => JsonSerializer.SerializeToUtf8Bytes(reply, reply.GetType(), Json);

    private byte[] Route(BackendRequest request)
    {
        string path = request.Target.Split('?')[0];
        // Login is the one route that needs no session, so it must stay ahead of Authenticate.
        // Without a valid session even an unknown path gets 401, not 404.
        if (path == BackendRoutes.Login)
        {
            return Encode(accounts.Login(new RequestBody(request.Body).As(Json.LoginRequest)));
        }

        Player player = accounts.Authenticate(request.SessionTicket);
        var body = new RequestBody(request.Body);
        return path.StartsWith(BackendRoutes.Functions, StringComparison.Ordinal)
            ? RunFunction(path[BackendRoutes.Functions.Length..], request.Target[path.Length..], player, body)
            : Encode(RunRequest(path, player, body));
    }

    /// <summary>
    /// Only the chosen arm is evaluated, so the body is parsed as the type that its path calls for.
    /// Paths must match exactly, including case.
    /// </summary>
    private object RunRequest(string path, Player player, RequestBody body) => path switch
    {
        BackendRoutes.RoomToken => accounts.IssueRoomToken(player, body.As(Json.RoomTokenRequest)),
        BackendRoutes.DisplayName => accounts.Rename(player, body.As(Json.DisplayNameChange)),
        BackendRoutes.LeaderboardPage => leaderboard.Page(player, body.As(Json.LeaderboardPageRequest)),
        BackendRoutes.LeaderboardAroundPlayer => leaderboard.Around(player, body.As(Json.LeaderboardAroundRequest)),
        BackendRoutes.CreateTicket => matchmaker.Create(player, body.As(Json.CreateTicketRequest)),
        BackendRoutes.GetTicket => matchmaker.GetTicket(player, body.As(Json.GetTicketRequest)),
        BackendRoutes.GetMatch => matchmaker.GetMatch(player, body.As(Json.GetMatchRequest)),
        BackendRoutes.CancelAllTickets => matchmaker.CancelAll(player, body.As(Json.CancelAllTicketsRequest)),
        _ => throw Refusal.NotFound("There is no such request."),
    };

    /// <summary>A player has one entity and a function one revision, so of the query only "record" matters.</summary>
    private byte[] RunFunction(string name, string query, Player player, RequestBody body)
    {
        // The function runs before the log entry is written, so a refused call is not recorded as
        // run.
        string result = functions.Run(name, player, body).ToJsonString();
        // Just a single value spelled "true" counts; "True" or a repeated parameter does not.
        if (QueryHelpers.ParseQuery(query).GetValueOrDefault("record") == "true")
        {
            logger.LogInformation("{Title}: {PlayerId} ran {Function}", player.Title, player.PlayerId, name);
        }

        // A function's result is already a JSON tree, so its text is encoded directly and needs no
        // type in BackendJson.
        return Encoding.UTF8.GetBytes(result);
    }
}
