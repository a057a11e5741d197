using System.Text.Json;
using System.Text.Json.Serialization;

namespace LinkDuel.Network.Backend.Wire;

/// <summary>The JSON form of the backend's requests and replies. A missing or null member is an error.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(LoginRequest))]
[JsonSerializable(typeof(LoginResult))]
[JsonSerializable(typeof(RoomTokenRequest))]
[JsonSerializable(typeof(RoomTokenReply))]
[JsonSerializable(typeof(DisplayNameChange))]
[JsonSerializable(typeof(LeaderboardPageRequest))]
[JsonSerializable(typeof(LeaderboardAroundRequest))]
[JsonSerializable(typeof(LeaderboardReply))]
[JsonSerializable(typeof(CreateTicketRequest))]
[JsonSerializable(typeof(GetTicketRequest))]
[JsonSerializable(typeof(GetMatchRequest))]
[JsonSerializable(typeof(CancelAllTicketsRequest))]
[JsonSerializable(typeof(MatchmakingTicket))]
[JsonSerializable(typeof(MatchmakingMatch))]
[JsonSerializable(typeof(ErrorReply))]
[JsonSerializable(typeof(EmptyReply))]
[JsonSerializable(typeof(JsonElement))]
public sealed partial class BackendJson : JsonSerializerContext;
