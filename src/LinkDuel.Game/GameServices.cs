using LinkDuel.Engine.Sound;
using LinkDuel.Engine.Storage;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game;

/// <summary>The clients and managers that live as long as the game. Scenes are built from these.</summary>
public sealed class GameServices
{
    public GameServices(Stage stage, GameContent content, GameHost host)
    {
        (Stage, Host, Prefabs) = (stage, host, content.Prefabs);
        Rooms = new RoomClient(host.RoomConnector, host.Log);
        Backend = new BackendClient(host.BackendTransport, host.Log);
        var audioEngine = new AudioEngine(content.Sounds, host.AudioOutput, host.Log);
        Keep(new ClientPump(Rooms, Backend, audioEngine));
    }

    public Stage Stage { get; }

    public GameHost Host { get; }

    public SettingsStore Settings => Host.Settings;

    public PrefabsCollection Prefabs { get; }

    public RoomClient Rooms { get; }

    public BackendClient Backend { get; }

    private T Keep<T>(T manager)
        where T : Node => Stage.Scenes.Persistent.Add(manager);
}
