using System.Net.WebSockets;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Transport;

namespace LinkDuel.Server.Rooms;

/// <summary>Gives the <see cref="RoomService"/> its WebSockets and its clock.</summary>
internal sealed class RoomSockets(RoomService service, IHostApplicationLifetime lifetime, ILogger<RoomSockets> logger)
    : BackgroundService
{
    // Silence is a matter of real time, whatever calendar the backend is given.
    private readonly long startedAt = TimeProvider.System.GetTimestamp();

    public double Now => TimeProvider.System.GetElapsedTime(startedAt).TotalSeconds;

    public async Task ServeAsync(HttpContext context)
    {
        if (!GuardedWebSocket.IsRequest(context))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        var (accepted, guard) = await GuardedWebSocket.AcceptAsync(context, RoomLimits.MaxFrameBytes);
        using WebSocket socket = accepted;
        var channel = new SocketChannel(new FramePump(RoomLimits.MaxFrameBytes));
        var client = service.Accept(channel, Now, context.Connection.RemoteIpAddress);
        guard.Refused = reason => service.Refuse(client, reason, Now);
        using var onShutdown = lifetime.ApplicationStopping.Register(socket.Abort);
        await channel.Pump.RunAsync(
            socket,
            onFrame: frame => service.Receive(client, frame, Now),
            onEnded: () => service.Disconnect(client, DisconnectCause.ConnectionLost, Now));
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(RoomService.TickInterval));
        using var onStop = stoppingToken.Register(timer.Dispose);
        var memory = new MemoryKeeper();
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
        {
            try
            {
                service.Tick(Now);
                memory.Check(service.ClientCount, Now);
            }
            catch (Exception error)
            {
                // The rooms must go on ageing, whatever went wrong with one of them.
                logger.LogError(error, "A tick of the room service failed");
            }
        }
    }

    /// <summary>
    /// Gives memory back to the system once most clients have gone. The collector keeps what it has used for the next
    /// burst, and a burst of hostile clients would otherwise leave the server at its peak for good.
    /// </summary>
    private sealed class MemoryKeeper
    {
        private const int ManyClients = 50;
        private const double SettleTime = 5;

        private int peak;
        private double? fewSince;

        public void Check(int clients, double now)
        {
            peak = Math.Max(peak, clients);
            if (peak - clients < ManyClients || clients > peak * 3 / 4)
            {
                fewSince = null;
                return;
            }

            // What the clients left behind is garbage only once their connections have finished closing.
            fewSince ??= now;
            if (now - fewSince >= SettleTime)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                (peak, fewSince) = (clients, null);
            }
        }
    }

    private sealed record SocketChannel(FramePump Pump) : IClientChannel
    {
        public bool TrySend(ReadOnlySpan<byte> frame) => Pump.TryQueue(frame);

        public void Push() => Pump.Push();

        public void Close() => Pump.Close();
    }
}
