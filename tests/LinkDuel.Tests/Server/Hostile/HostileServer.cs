using System.Net;
using System.Text.Json.Nodes;
using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend.Wire;

namespace LinkDuel.Tests.Server.Hostile;

/// <summary>One server process on loopback, shared by a class of attacks, and the accounts that they sign in with.</summary>
public sealed class HostileServer : IAsyncLifetime
{
    private readonly TempFolder data = new();
    private int accounts;
    private ServerProcess? process;
    private HttpLine? line;

    public ServerProcess Process => process!;

    public Uri Address => Process.Address;

    public async Task InitializeAsync()
    {
        process = await ServerProcess.StartAsync(data.Path);
        line = new HttpLine(process.Address);
    }

    public Task DisposeAsync()
    {
        line?.Dispose();
        process?.Dispose();
        data.Dispose();
        return Task.CompletedTask;
    }

    /// <summary>A new account, as cheap to make for an attacker as for a test.</summary>
    public BackendCaller NewAccount(string name) => new(line!.Handle, $"{name}-{Interlocked.Increment(ref accounts)}");

    /// <summary>Connects the player to the room service and waits for its welcome.</summary>
    public Task<HostileClient> SignInAsync(BackendCaller player, string version, IPAddress? from = null) =>
        HostileClient.SignInAsync(Address, player.PlayerId, player.RoomToken(), from, version);

    /// <summary>Files a ticket for each, so that they are matched with each other, and gives the match's id.</summary>
    public static string Match(BackendCaller first, BackendCaller second)
    {
        var queue = $"queue-{first.PlayerId}";
        FileTicket(first, queue);
        return (string)FileTicket(second, queue)["matchId"]!;
    }

    /// <summary>Waits for the server to log a line with the text; its log is written apart from its answers.</summary>
    public async Task<bool> LogsAsync(string text)
    {
        for (var waited = 0; waited < 5000; waited += 20, await Task.Delay(20))
        {
            if (Process.Log.Any(line => line.Contains(text, StringComparison.Ordinal)))
            {
                return true;
            }
        }

        return false;
    }

    private static JsonNode FileTicket(BackendCaller player, string queue) => player.Ask(
        BackendRoutes.CreateTicket,
        new JsonObject
        {
            ["queueName"] = queue,
            ["creator"] = new JsonObject { ["id"] = player.Entity.Id, ["type"] = player.Entity.Type },
            ["attributes"] = new JsonObject { ["Version"] = "1.0", ["Region"] = "local" },
            ["giveUpAfterSeconds"] = 60,
        }.ToJsonString());
}
