/*
 * Wraps one complete game so that a world can step it and a test can look inside. The constructor
 * connects the room and backend links to the world's server, then builds the game on them with the
 * device's settings and the world's clock. From then on the world calls Step, which advances the
 * stage and checks the log, until Kill ends the game for good. IsRunning guards both.
 */
using LinkDuel.Engine;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game;
using LinkDuel.Harness.Network;

namespace LinkDuel.Harness;

/// <summary>One whole game in a <see cref="World"/>. <see cref="PlayerActions"/> plays it.</summary>
public sealed class TestGame
{
    private readonly LinkDuelGame game;

    internal TestGame(World world, Device device, int seed, Func<GameHost, GameHost>? configure)
    {
        (World, Device) = (world, device);
        RoomLink = world.Server.Rooms.Connect();
        BackendLink = world.Server.Backend.Connect();
        var host = new GameHost
        {
            Log = Log,
            Settings = device.Settings,
            DeviceId = device.Id,
            RoomConnector = RoomLink,
            BackendTransport = BackendLink,
            Seed = seed,
            Calendar = world.Server.Time,
        };
        // The hook may return a different host, but RoomLink and BackendLink still refer to the
        // links made above.
        game = new LinkDuelGame(world.Content, configure?.Invoke(host) ?? host);
    }

    public World World { get; }

    public Device Device { get; }

    public RecordingLog Log { get; } = new();

    public InMemoryRoomLink RoomLink { get; }

    public InMemoryBackendLink BackendLink { get; }

    public Stage Stage => game.Stage;

    public GameServices Services => game.Services;

    public bool IsRunning { get; private set; } = true;

    public string? Scene => Stage.Scenes.Active?.Name;

    /// <summary>The words on the screen.</summary>
    public IEnumerable<string> Texts => Shown<Label>().Select(static label => label.Text);

    /// <summary>The first node of a type, shown or not.</summary>
    public T? Find<T>()
        where T : class => Stage.Scenes.Root.Find<T>();

    public IEnumerable<T> Shown<T>()
        where T : Node => Stage.Scenes.Root.FindShown<T>();

    public void Shot(string file, int width = 540, int height = 960) => Stage.SavePng(file, width, height);

    /// <summary>Ends the game as a killed process does, without a goodbye to the server.</summary>
    public void Kill()
    {
        // World.Dispose kills every game again, including those a test has already killed, so a
        // second call must do nothing.
        if (IsRunning)
        {
            IsRunning = false;
            // Cut before disposal, so that nothing sent while the game shuts down can reach the
            // server.
            RoomLink.Cut();
            game.Dispose();
        }
    }

    internal void Step()
    {
        if (IsRunning)
        {
            Stage.Step();
            Log.ThrowOnUnexpectedError(Device.Name);
        }
    }
}
