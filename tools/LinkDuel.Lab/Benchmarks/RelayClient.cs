/*
 * Holds one player's connection to a room and times the calls that arrive on it. EnterAsync comes
 * first: it connects, starts the pump, introduces the player and asks for the room, then waits
 * until Read sees the entry confirmed. Call puts a number and a sending time into each call, and
 * the Read of the other client in the room turns them into a latency and a check of the order.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Hosting;
using LinkDuel.Network.Rooms.Transport;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Lab.Benchmarks;

/// <summary>
/// A bare room client that numbers and stamps its calls. It reads them as they arrive, where a game would wait for
/// its next step, so the latency is the relay's own.
/// </summary>
internal sealed class RelayClient(string username, string token) : IDisposable
{
    /// <summary>
    /// Shared by all clients, so that one can subtract a stamp that another has made.
    /// </summary>
    private static readonly long Epoch = Stopwatch.GetTimestamp();

    private readonly FramePump pump = new(RoomLimits.MaxFrameBytes);
    private readonly WireWriter writer = new();
    private readonly ClientWebSocket socket = new();
    /// <summary>
    /// Continuations run elsewhere, so that the code waiting in EnterAsync does not hold up the
    /// reading of frames.
    /// </summary>
    private readonly TaskCompletionSource seated = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int lastNumber;
    private int received;

    public bool IsSeated => seated.Task.IsCompleted;

    /// <summary>The measured calls that this client has sent.</summary>
    public int Sent { get; private set; }

    public int Received => Volatile.Read(ref received);

    public int Reordered { get; private set; }

    public List<double> LatenciesInMilliseconds { get; } = new(capacity: 256);

    private static int Microseconds => unchecked((int)(long)Stopwatch.GetElapsedTime(Epoch).TotalMicroseconds);

    public async Task EnterAsync(Uri server, EntryMode mode, string room, CancellationToken cancellation)
    {
        await socket.ConnectAsync(WebSocketConnector.AddressOf(server), cancellation);
        // Reading starts before the first message goes out, so that no answer is missed. A
        // connection that ends before the entry makes EnterAsync throw instead of waiting on.
        _ = pump.RunAsync(socket, Read, onEnded: () => seated.TrySetException(new IOException("Connection lost.")));
        Send(new Hello("bench", username, token));
        Send(new EnterRoom(mode, room, new RoomOptions { MaxPlayers = 2 }.ToProperties(), []));
        await seated.Task.WaitAsync(cancellation);
    }

    /// <summary>A call that is not measured carries the number 0.</summary>
    public void Call(bool isMeasured) =>
        Send(new RemoteCall(ViewId: 1, "LinkAddByGrid", Echo: false, [isMeasured ? ++Sent : 0, Microseconds]));

    public void Dispose() => socket.Dispose();

    private void Send(Message message)
    {
        // One buffer serves all messages, so sends must not overlap, and each starts by emptying
        // it.
        writer.Clear();
        pump.TrySend(writer.Message(message).Written.Span);
    }

    private void Read(ReadOnlyMemory<byte> frame)
    {
        // A frame can hold several messages, so it is read to its end.
        for (var reader = new WireReader(frame); !reader.AtEnd;)
        {
            switch (reader.Message())
            {
                case RoomEntered:
                    seated.TrySetResult();
                    break;
                case Relayed { Body: RemoteCall { Arguments: [var number, var stamp] } } when number.AsInt() > 0:
                    LatenciesInMilliseconds.Add((Microseconds - stamp.AsInt()) / 1000.0);
                    // Compares with the call that came just before: 1, 2, 4, 3, 5 counts one, for
                    // the 3.
                    Reordered += number.AsInt() < lastNumber ? 1 : 0;
                    lastNumber = number.AsInt();
                    // Raised last, so that whoever sees the full count also finds every latency in
                    // the list.
                    Interlocked.Increment(ref received);
                    break;
            }
        }
    }
}
