using LinkDuel.Server;
using LinkDuel.Server.Hosting;

if (args is ["--help" or "-h"])
{
    Console.WriteLine("Usage: LinkDuel.Server [--urls URL[;URL...]] [--data-dir DIR] [--rooms-per-address N]");
    return 0;
}

try
{
    var settings = ServerSettings.FromCommandLine(args);
    await using GameServer server = await GameServer.StartAsync(settings, HostBuilders.Standalone(args));
    Console.WriteLine($"Listening on {string.Join(", ", server.Urls)}");
    await server.WaitForShutdownAsync();
    return 0;
}
catch (Exception exception) when (exception is ServerStartException or FormatException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
