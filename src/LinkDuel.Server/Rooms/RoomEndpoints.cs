using LinkDuel.Network.Rooms.Transport;

namespace LinkDuel.Server.Rooms;

/// <summary>Puts the room service into a web application.</summary>
public static class RoomEndpoints
{
    /// <summary>Needs an <see cref="IRoomAuthenticator"/> and an <see cref="IMatchRoster"/> among the services.</summary>
    public static IServiceCollection AddRooms(this IServiceCollection services, int roomsPerAddress) => services
        .AddSingleton(provider => new RoomService(
            provider.GetRequiredService<IRoomAuthenticator>(),
            provider.GetRequiredService<ILogger<RoomService>>(),
            provider.GetRequiredService<IMatchRoster>(),
            roomsPerAddress))
        .AddSingleton<RoomSockets>()
        .AddHostedService(provider => provider.GetRequiredService<RoomSockets>());

    public static void MapRooms(this WebApplication app)
    {
        app.MapGet(WebSocketConnector.Path, app.Services.GetRequiredService<RoomSockets>().ServeAsync);
    }
}
