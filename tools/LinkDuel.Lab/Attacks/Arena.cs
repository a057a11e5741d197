using System.Diagnostics;
using System.Net;
using LinkDuel.Harness.Network;

namespace LinkDuel.Lab.Attacks;

/// <summary>A real server process on loopback for one attack, and the accounts that the attack signs in with.</summary>
internal sealed class Arena : IDisposable
{
    /// <summary>The application version that every client of the attacks speaks.</summary>
    public const string Version = "attack";

    private const int SlowReaderBufferBytes = 4096;

    private readonly DirectoryInfo data;
    private int accounts;

    private Arena(DirectoryInfo data, ServerProcess server)
    {
        this.data = data;
        Server = server;
        Line = new HttpLine(server.Address);
    }

    public ServerProcess Server { get; }

    public Uri Address => Server.Address;

    public HttpLine Line { get; }

    /// <summary>The server's resident memory, in MB.</summary>
    public double MemoryMegabytes
    {
        get
        {
            Server.Process.Refresh();
            return Server.Process.WorkingSet64 / 1e6;
        }
    }

    public static async Task<Arena> OpenAsync()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("linkduel-attack-");
        return new Arena(data, await ServerProcess.StartAsync(data.FullName));
    }

    /// <summary>A loopback address of its own for each of many attackers: 127.A.B.C.</summary>
    public static IPAddress Loopback(int network, int index) =>
        new([127, (byte)network, (byte)(1 + (index / 250)), (byte)(1 + (index % 250))]);

    /// <summary>A new account, signed in to the backend, and a room token for it.</summary>
    public (string PlayerId, string Token) NewPlayer(string role)
    {
        var caller = new BackendCaller(Line.Handle, $"{role}-{Interlocked.Increment(ref accounts)}-{Guid.NewGuid():N}");
        return (caller.PlayerId, caller.RoomToken());
    }

    /// <summary>Signs one in from the address.</summary>
    public Task<HostileClient> SignInAsync((string PlayerId, string Token) player, IPAddress from) =>
        HostileClient.SignInAsync(Address, player.PlayerId, player.Token, from, Version);

    /// <summary>Signs in many at once, a few at a time, as the backend takes one request at a time anyway.</summary>
    /// <param name="willRead">False for those that will not read: they get a small socket buffer.</param>
    public async Task<List<HostileClient>> SignInAsync(
        int count, string role, Func<int, IPAddress> from, bool willRead = true)
    {
        var clients = new HostileClient[count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = 16 };
        await Parallel.ForAsync(0, count, options, async (index, _) =>
        {
            var (playerId, token) = NewPlayer(role);
            clients[index] = await HostileClient.SignInAsync(
                Address, playerId, token, from(index), Version, willRead ? null : SlowReaderBufferBytes);
        });
        return [.. clients];
    }

    /// <summary>Waits until the condition holds or the time is up; says how long it took, or null.</summary>
    public static async Task<TimeSpan?> WaitUntilAsync(Func<bool> condition, TimeSpan limit, TimeSpan step)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit)
            {
                return null;
            }

            await Task.Delay(step);
        }

        return clock.Elapsed;
    }

    public void Dispose()
    {
        Line.Dispose();
        Server.Dispose();
        data.Delete(recursive: true);
    }
}
