/*
 * Builds the request paths as constants, those under Root by joining, so that a change to Root
 * moves them together and leaves Health alone. BackendExchange compares a target with Login to
 * decide whether a session is needed, so a login has to be sent with exactly that text and no
 * query.
 */
namespace LinkDuel.Network.Backend.Wire;

/// <summary>The backend's paths. All are POST but <see cref="Health"/>.</summary>
public static class BackendRoutes
{
    public const string Health = "/health";
    public const string Root = "/v1/";
    public const string Login = Root + "login";
    public const string RoomToken = Root + "room-token";
    public const string DisplayName = Root + "display-name";
    public const string LeaderboardPage = Root + "leaderboard/page";
    public const string LeaderboardAroundPlayer = Root + "leaderboard/around-player";
    public const string CreateTicket = Root + "matchmaking/create-ticket";
    public const string GetTicket = Root + "matchmaking/get-ticket";
    public const string GetMatch = Root + "matchmaking/get-match";
    public const string CancelAllTickets = Root + "matchmaking/cancel-all-tickets";

    /// <summary>Followed by the name of a cloud function.</summary>
    public const string Functions = Root + "functions/";
}
