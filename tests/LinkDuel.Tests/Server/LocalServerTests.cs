using System.Net;
using System.Net.Sockets;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Server;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Tests.Server;

/// <summary>Two games on one machine, with no server set up.</summary>
public sealed class LocalServerTests
{
    [Fact]
    public async Task TheSecondGameTakesOverWhenTheFirstQuitsAndKeepsItsSession()
    {
        using var data = new TempFolder();
        int port = FreePort();
        await using var first = new LocalServer(data.Path, NullLogger.Instance, port);
        await using var second = new LocalServer(data.Path, NullLogger.Instance, port);
        using var transport = new HttpBackendTransport(second.Address, second.EnsureRunningAsync);
        var client = new BackendClient(transport, NullLogger.Instance) { TitleId = Titles.Development };
        var errors = new List<BackendError>();

        await first.EnsureRunningAsync();
        client.Login(LoginKinds.Custom, "two", _ => { }, errors.Add);
        await Settle(client);
        Assert.Equal((true, false, true), (first.IsHosting, second.IsHosting, client.IsSignedIn));

        await first.DisposeAsync();
        client.GetRoomToken("app", _ => { }, errors.Add);
        await Settle(client);
        Assert.True(second.IsHosting);
        Assert.Empty(errors);
    }

    [Fact]
    public async Task AnAbsentServerIsAnErrorAndNotAnException()
    {
        using var transport = new HttpBackendTransport(new Uri($"http://127.0.0.1:{FreePort()}"));
        var client = new BackendClient(transport, NullLogger.Instance) { TitleId = Titles.Development };
        var errors = new List<BackendError>();

        client.Login(LoginKinds.Custom, "one", _ => { }, errors.Add);
        await Settle(client);

        Assert.Equal(BackendErrorKind.Unreachable, Assert.Single(errors).Kind);
    }

    /// <summary>Ends because every request does.</summary>
    private static async Task Settle(BackendClient client)
    {
        while (client.OpenRequests > 0)
        {
            await Task.Delay(5);
            client.Receive();
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
