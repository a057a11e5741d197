/*
 * Builds the game's clients and managers once and hands them out as properties. The constructor
 * runs in order of need: the room and backend clients come first, then the managers that take
 * them, with sign-in before the cloud services that take it. Keep adds a manager to the persistent
 * scene nodes, while helpers such as RuleBook are held by their property alone. Several managers
 * are given this half-built object, so the order of the statements decides what they can read from
 * it in their constructors.
 */
using LinkDuel.Engine.Sound;
using LinkDuel.Engine.Storage;
using LinkDuel.Game.Match.Ending;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Match.Sync;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Game.Online.Analytics;
using LinkDuel.Game.Online.Backend;
using LinkDuel.Game.Online.Dev;
using LinkDuel.Game.Online.Matchmaking;
using LinkDuel.Game.Online.SignIn;
using LinkDuel.Game.Presentation.Feedback;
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
        // The pump and the audio manager must share this one engine.
        Keep(new ClientPump(Rooms, Backend, audioEngine));
        Audio = Keep(new AudioManager(audioEngine));
        Vibration = Keep(new VibrationManager(host.Haptics));
        // RoomInfo and what is assigned below are still null here, so the constructor of HintRules
        // can't use them.
        Keep(new HintRules(this));
        RoomInfo = Keep(new YaltRoomInfo(this));
        Timers = Keep(new ActionManager(Rooms, Settings));
        RuleBook = new RuleBook(Prefabs, Settings);
        // Auth has to be set before Cloud, and both before TitleData; in another order the code
        // would compile and pass null.
        Auth = Keep(new BackendAuth(host, Backend, Rooms));
        Cloud = Keep(new BackendCloud(Backend, Rooms, Auth));
        PlayerStats = Keep(new BackendPlayerStats(this));
        TitleData = Keep(new BackendTitleData(Cloud, Auth));
        var analytics = host.Analytics ?? AnalyticsServices.OnFiles(host.ProfileFolder, host.Calendar);
        Events = Keep(new EventsManager(analytics, host.DevicePseudonym));
        Keep(new AppAnalyticsInitializer(analytics.App, host));
        GameItems = new GameItems(Cloud, host.Log);
        Inventory = Keep(new Inventory(host, GameItems, Cloud));
        Loadout = new StoredLoadout(Settings, Prefabs);
        Nickname = Keep(new NicknameManager(Settings, Cloud, Auth));
        Versus = Keep(new FindingOpponentUI(this));
        Keep(new ConnectionChecker(Auth));
        Keep(new AfkManager(host));
        if (host.IsDev)
        {
            // Comes last, so every property is set when it receives this object.
            Keep(new BackendDebug(this));
        }
    }

    public Stage Stage { get; }

    public GameHost Host { get; }

    public SettingsStore Settings => Host.Settings;

    public PrefabsCollection Prefabs { get; }

    public RoomClient Rooms { get; }

    public BackendClient Backend { get; }

    public AudioManager Audio { get; }

    public VibrationManager Vibration { get; }

    public YaltRoomInfo RoomInfo { get; }

    public ActionManager Timers { get; }

    public RuleBook RuleBook { get; }

    /// <summary>
    /// Set by an initializer, which runs before the constructor's body, so the managers built there
    /// can already read it.
    /// </summary>
    public MatchStats MatchStats { get; } = new();

    public BackendCloud Cloud { get; }

    public BackendAuth Auth { get; }

    public BackendPlayerStats PlayerStats { get; }

    public BackendTitleData TitleData { get; }

    public EventsManager Events { get; }

    public GameItems GameItems { get; }

    public Inventory Inventory { get; }

    public Balance Balance { get; } = new();

    public StoredLoadout Loadout { get; }

    public NicknameManager Nickname { get; }

    public RemoteConfigVars RemoteConfig { get; } = new();

    public FindingOpponentUI Versus { get; }

    private T Keep<T>(T manager)
        where T : Node => Stage.Scenes.Persistent.Add(manager);
}
