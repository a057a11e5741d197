using System.Globalization;
using LinkDuel.Server;
using LinkDuel.Server.Hosting;

if (args is ["--help" or "-h"])
{
    Console.WriteLine("Usage: LinkDuel.Server [--urls URL[;URL...]] [--data-dir DIR] [--rooms-per-address N]");
    return 0;
}

// Each socket's reads and writes carry on on the thread that polled it, rather than being handed to another: for a
// relayed message that hand-over cost more than the relaying. Nothing that runs there blocks; the backend passes its
// requests on to the thread pool. It can only be set this way, before the first socket is made.
SetUnlessGiven("DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS", "1");
SetUnlessGiven(
    "DOTNET_SYSTEM_NET_SOCKETS_THREAD_COUNT",
    Math.Clamp(Environment.ProcessorCount / 6, 2, 4).ToString(CultureInfo.InvariantCulture));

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

static void SetUnlessGiven(string name, string value)
{
    if (Environment.GetEnvironmentVariable(name) is null)
    {
        Environment.SetEnvironmentVariable(name, value);
    }
}
