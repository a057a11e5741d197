using System.Net.Sockets;
using LinkDuel.Server.Backend;
using LinkDuel.Server.Hosting;
using LinkDuel.Server.Rooms;
using LinkDuel.Server.Rooms.Direct;
using LinkDuel.Server.Storage;
using Microsoft.AspNetCore.Connections;

namespace LinkDuel.Server;

/// <summary>A running server: the backend and the room service on one port, over one database file.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private readonly WebApplication app;
    private readonly Database database;

    private GameServer(WebApplication app, Database database)
    {
        this.app = app;
        this.database = database;
    }

    /// <summary>The first address listened on, with the port that it got.</summary>
    public Uri Address => new(app.Urls.First());

    internal IEnumerable<string> Urls => app.Urls;

    /// <summary>Starts a server inside the calling program.</summary>
    /// <exception cref="ServerStartException">The port is taken, or the database cannot be opened.</exception>
    public static Task<GameServer> StartAsync(ServerSettings settings, ILogger logger) =>
        StartAsync(settings, HostBuilders.Embedded(logger));

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        database.Dispose();
    }

    internal static async Task<GameServer> StartAsync(ServerSettings settings, WebApplicationBuilder builder)
    {
        var database = Database.Open(settings.DatabaseFile);
        WebApplication app = Build(builder, database, settings);
        try
        {
            Array.ForEach(settings.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries), app.Urls.Add);
            await app.StartAsync();
            return new GameServer(app, database);
        }
        catch (Exception exception) when (exception
            is IOException or SocketException or FormatException or ArgumentException or InvalidOperationException)
        {
            await app.DisposeAsync();
            database.Dispose();
            string reason = exception.GetBaseException().Message.ReplaceLineEndings(" ");
            throw new ServerStartException($"Cannot listen on {settings.Urls}: {reason}", exception);
        }
    }

    internal Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    private static WebApplication Build(WebApplicationBuilder builder, Database database, ServerSettings settings)
    {
        // The host would log a failed start with its whole stack; we report it in one line instead.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);

        // A relayed message then costs no hand-over between threads on its way in or out: the room service neither
        // blocks nor waits, and the backend waits for the database without holding a thread.
        builder.WebHost.UseSockets(sockets =>
        {
            sockets.UnsafePreferInlineScheduling = true;

            // A connection that waits holds no buffer: 4 KiB each, where a room of two costs under 50 KiB in all.
            sockets.WaitForDataBeforeAllocatingBuffer = true;
        });
        builder.Services
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace)
            .AddSingleton(TimeProvider.System)
            .AddSingleton(TitleData.Shipped)
            .AddSingleton(database)
            .AddSingleton<BackendService>()
            .AddSingleton<IRoomAuthenticator>(services => services.GetRequiredService<BackendService>())
            .AddSingleton<IMatchRoster>(services => services.GetRequiredService<BackendService>())
            .AddRooms(settings.RoomsPerAddress);
        if (Linux.IsSupported)
        {
            builder.Services.AddSingleton<IConnectionListenerFactory, DirectRoomTransport>();
        }

        WebApplication app = builder.Build();
        app.MapBackend();
        app.MapRooms();
        return app;
    }
}
