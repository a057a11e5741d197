using System.Net.Sockets;
using LinkDuel.Network.Rooms.Hosting;

namespace LinkDuel.Server.Rooms.Direct;

/// <summary>
/// A thread that waits on the system's poll for a share of the room connections and serves each on the spot: it
/// reads what arrived, hands whole frames to the service, and writes once to each connection that has something to
/// go out.
/// </summary>
internal sealed unsafe class PollLoop : IDisposable
{
    private const int MaxEvents = 512;
    private const int WaitMilliseconds = 250;
    private const double SweepInterval = 0.5;
    private const uint Interests = Linux.ReadyToRead | Linux.PeerClosedItsEnd | Linux.EdgeTriggered;

    [ThreadStatic]
    private static PollLoop? current;

    private readonly int poll;
    private readonly byte* events;
    private readonly Thread thread;
    private readonly Func<double> clock;
    private readonly ILogger log;
    private readonly List<RoomConnection> toWrite = [];
    private readonly Lock gate = new();
    private RoomConnection?[] slots = new RoomConnection?[64];
    private readonly Stack<int> freeSlots = [];
    private int usedSlots;
    private uint generation;
    private volatile bool isStopping;
    private double nextSweepAt;

    public PollLoop(RoomService service, Func<double> clock, ILogger log, string name)
    {
        (Service, this.clock, this.log) = (service, clock, log);
        poll = Linux.CreatePoll();
        events = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(MaxEvents * Linux.EventBytes));
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>The loop whose thread this is, if any.</summary>
    public static PollLoop? Current => current;

    public RoomService Service { get; }

    public double Now => clock();

    /// <summary>Where the loop's thread reads: room for a whole frame after the start of another.</summary>
    public byte[] Scratch { get; } = new byte[2 * (RoomLimits.MaxFrameBytes + ClientFrameRules.MaxHeaderBytes)];

    /// <summary>Takes a freshly accepted connection.</summary>
    /// <param name="handOver">Gives the connection to the web server, if it turns out to be the web server's.</param>
    public void Adopt(Socket socket, Action<Socket> handOver)
    {
        socket.NoDelay = true;
        var connection = new RoomConnection(this, socket, handOver, Now);
        lock (gate)
        {
            var slot = freeSlots.Count > 0 ? freeSlots.Pop() : usedSlots++;
            if (slot == slots.Length)
            {
                Array.Resize(ref slots, slots.Length * 2);
            }

            connection.Token = ((ulong)++generation << 32) | (uint)slot;
            slots[slot] = connection;
        }

        try
        {
            Linux.Watch(poll, connection.Descriptor, Interests, connection.Token);
        }
        catch (IOException)
        {
            Release(connection);
            throw;
        }
    }

    /// <summary>Stops watching a connection that has ended or been handed over.</summary>
    public void Forget(RoomConnection connection)
    {
        if (Release(connection))
        {
            Linux.Unwatch(poll, connection.Descriptor);
        }
    }

    public void WatchWrites(RoomConnection connection, bool watch) => Linux.Rewatch(
        poll, connection.Descriptor, Interests | (watch ? Linux.ReadyToWrite : 0), connection.Token);

    /// <summary>Has the connection, whichever loop's it is, written to once this wake has been served. Only on the
    /// loop's thread.</summary>
    public void WriteLater(RoomConnection connection) => toWrite.Add(connection);

    /// <summary>Ends every connection and the thread.</summary>
    public void Dispose()
    {
        isStopping = true;
        thread.Join();
        foreach (var connection in Connections())
        {
            connection.End(Service, Now);
        }

        Linux.ClosePoll(poll);
        System.Runtime.InteropServices.NativeMemory.Free(events);
    }

    /// <summary>Frees the connection's slot; false if it had none.</summary>
    private bool Release(RoomConnection connection)
    {
        lock (gate)
        {
            var slot = (int)(uint)connection.Token;
            if (slots[slot] != connection)
            {
                return false;
            }

            slots[slot] = null;
            freeSlots.Push(slot);
            return true;
        }
    }

    private RoomConnection[] Connections()
    {
        lock (gate)
        {
            return [.. slots.OfType<RoomConnection>()];
        }
    }

    private void Run()
    {
        current = this;
        while (!isStopping)
        {
            var count = Linux.Wait(poll, events, MaxEvents, WaitMilliseconds);
            var now = Now;
            for (var index = 0; index < count; index++)
            {
                var (ready, token) = Linux.EventAt(events, index);
                var connection = slots[(int)(uint)token];
                if (connection?.Token == token)
                {
                    Serve(connection, ready, now);
                }
            }

            WriteAll();
            if (now >= nextSweepAt)
            {
                nextSweepAt = now + SweepInterval;
                Sweep(now);
            }
        }
    }

    private void Serve(RoomConnection connection, uint ready, double now)
    {
        try
        {
            connection.OnEvents(ready, now);
        }
        catch (Exception error)
        {
            Fail(connection, error, now);
        }
    }

    private void WriteAll()
    {
        foreach (var connection in toWrite)
        {
            try
            {
                connection.WriteQueued();
            }
            catch (Exception error)
            {
                Fail(connection, error, Now);
            }
        }

        toWrite.Clear();
    }

    /// <summary>The service handles its own faults; this one is the connection's, and ends that one alone.</summary>
    private void Fail(RoomConnection connection, Exception error, double now)
    {
        log.LogError(error, "A room connection failed");
        try
        {
            connection.End(Service, now);
        }
        catch (Exception)
        {
            // Whatever is left of it, the loop must go on serving the others.
        }
    }

    /// <summary>Gives the undecided to the web server, which has its own patience, and ends overdue closes.</summary>
    private void Sweep(double now)
    {
        foreach (var connection in Connections())
        {
            try
            {
                if (connection.IsDeciding && now - connection.Since > RoomConnection.DecisionTime)
                {
                    connection.HandOver();
                }
                else if (connection.IsClosing && now - connection.Since > RoomConnection.CloseGrace)
                {
                    connection.End(Service, now);
                }
            }
            catch (Exception error)
            {
                Fail(connection, error, now);
            }
        }
    }
}
