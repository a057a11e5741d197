/*
 * Runs room clients against an in-memory service in simulated time, so that tests need not wait. A
 * test adds or connects players, acts through their clients, then calls Settle or Run to let
 * messages travel. Step moves the server first and then lets the clients receive and send, so one
 * step must finish before the next starts.
 */
using LinkDuel.Harness.Network;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Tests.Network.Rooms;

/// <summary>Room clients and the real service, stepped together at 60 steps a second.</summary>
internal sealed class RoomWorld(int seed = 1)
{
    private const double StepSeconds = 1 / 60.0;

    private readonly List<(Player Player, InMemoryRoomLink Link)> players = [];

    public InMemoryRooms Server { get; } = new(seed);

    public static RoomOptions Duel => new() { MaxPlayers = 2, PlayerTtl = 28_000 };

    /// <summary>
    /// A player that this world did not add gives null, as Find then returns an empty tuple.
    /// </summary>
    public InMemoryRoomLink LinkOf(Player player) => players.Find(entry => entry.Player == player).Link;

    public Player Add(string name)
    {
        var link = Server.Connect();
        link.Delay = TimeSpan.FromMilliseconds(40);
        players.Add((new Player(link, name), link));
        return players[^1].Player;
    }

    public Player Connect(string name, string version = "1.0")
    {
        var player = Add(name);
        player.Client.AppVersion = version;
        player.Client.Connect();
        Settle();
        player.Diary.Clear();
        return player;
    }

    /// <summary>Ann, the master, and Bob in one room, with empty diaries.</summary>
    public (Player Ann, Player Bob) StartDuel()
    {
        // Ann's room must exist before Bob asks for it, hence the Settle between them; creating it
        // also makes her the master.
        var (ann, bob) = (Connect("ann"), Connect("bob"));
        ann.Client.CreateRoom("duel", Duel);
        Settle();
        bob.Client.JoinRoom("duel");
        Settle();
        foreach (var player in new[] { ann, bob })
        {
            player.Diary.Clear();
            player.Sent.Clear();
        }

        return (ann, bob);
    }

    public void Step()
    {
        Server.Advance(StepSeconds);
        foreach (var (player, _) in players)
        {
            player.Client.Receive(Server.Now);
            player.Client.Send();
        }
    }

    /// <summary>
    /// Half a second is 30 steps, ample for several trips over links with a 40 ms delay.
    /// </summary>
    public void Settle() => Run(0.5);

    public void Run(double seconds, Action? eachStep = null)
    {
        // Rounding keeps a quotient such as 29.999 from changing the number of steps.
        for (var left = Math.Round(seconds / StepSeconds); left > 0; left--)
        {
            Step();
            eachStep?.Invoke();
        }
    }
}
