using System.Runtime.CompilerServices;
using LinkDuel.Engine.Timing;
using LinkDuel.Game;
using LinkDuel.Harness.Network;

namespace LinkDuel.Harness;

/// <summary>
/// A server and any number of whole games in one process, with real bytes between them and one clock that is stepped
/// by hand. The same seed and the same actions give the same run.
/// </summary>
public sealed class World(int seed = 1, string? databaseFile = null, GameContent? content = null) : IDisposable
{
    private static readonly Lazy<GameContent> Shipped = new(() => GameContent.Load(GameContent.DefaultFolder));

    private readonly List<TestGame> games = [];

    /// <summary>The game's own content, loaded once for all worlds.</summary>
    public static GameContent ShippedContent => Shipped.Value;

    public GameContent Content { get; } = content ?? ShippedContent;

    public InMemoryServer Server { get; } = new(seed, databaseFile);

    public IReadOnlyList<TestGame> Games => games;

    public long Steps { get; private set; }

    public double Seconds => (double)Steps / Clock.StepsPerSecond;

    /// <summary>Raised before every step.</summary>
    public event Action? Stepping;

    /// <summary>Raised after every step.</summary>
    public event Action? Stepped;

    /// <summary>Starts the game of a player who has finished the tutorial.</summary>
    public TestGame Join(string name, Func<GameHost, GameHost>? configure = null) =>
        Start(Device.AfterTutorial(name), configure);

    /// <summary>Starts a game on a device, which may have run one before.</summary>
    public TestGame Start(Device device, Func<GameHost, GameHost>? configure = null)
    {
        var game = new TestGame(this, device, (seed * 1000) + games.Count, configure);
        games.Add(game);
        return game;
    }

    /// <exception cref="HarnessException">A game logged an error that was not expected.</exception>
    public void Step()
    {
        Stepping?.Invoke();
        Steps++;
        Server.Advance(1.0 / Clock.StepsPerSecond);
        foreach (var game in games)
        {
            game.Step();
        }

        Stepped?.Invoke();
    }

    public void RunFor(double seconds)
    {
        for (var step = 0; step < Math.Round(seconds * Clock.StepsPerSecond); step++)
        {
            Step();
        }
    }

    /// <exception cref="StallException">
    /// The condition did not come to hold in that many seconds of game time.
    /// </exception>
    public void RunUntil(
        Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Seconds + seconds; !condition(); Step())
        {
            if (Seconds >= deadline)
            {
                var logs = games.Select(game => $"--- {game.Device.Name}\n{game.Log.Tail()}");
                throw new StallException($"Waited {seconds} s in vain for {what}\n{string.Join('\n', logs)}");
            }
        }
    }

    public void Dispose()
    {
        games.ForEach(static game => game.Kill());
        Server.Dispose();
    }
}
