using LinkDuel.Engine.Storage;
using LinkDuel.Game.Ai;
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Board.Links;
using LinkDuel.Game.Match.Hud;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Match.Sync;
using LinkDuel.Game.PowerUps.Perks;
using LinkDuel.Game.Presentation.Feedback;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match;

/// <summary>
/// The objects of one match, which all know each other through this. Their constructors only keep the context; they
/// may use each other from <c>Awake</c> on.
/// </summary>
public sealed class MatchContext
{
    public MatchContext(GameServices services)
    {
        Services = services;
        Grid = new GridManager(this);
        MainController = new PlayerController(this);
        Bot = RoomInfo.SelectedRoomType == RoomType.PvAI ? new AIController(this) : null;
        Effects = new RunningEffects(this);
        MergeCombos = new MergeCombos(this);
        Tooltip = new Tooltip(this);
        Director = new GameManager(this);
        Sync = new GameSyncManager(this);
        RoomManager = new RoomManager(this);
        Rules = new DebugSettings(this);
        Hud = new MatchHud(this);
    }

    public GameServices Services { get; }

    public Stage Stage => Services.Stage;

    public RoomClient Rooms => Services.Rooms;

    public SettingsStore Settings => Services.Settings;

    public PrefabsCollection Prefabs => Services.Prefabs;

    public YaltRoomInfo RoomInfo => Services.RoomInfo;

    public GridManager Grid { get; }

    /// <summary>The local human's link controller.</summary>
    public PlayerController MainController { get; }

    /// <summary>The bot's link controller, in a bot room.</summary>
    public AIController? Bot { get; }

    /// <summary>The link controller of the player on turn.</summary>
    public PlayerController Controller =>
        Bot is { } bot && Director.CurrentPlayer is { IsAI: true } ? bot : MainController;

    public LinkGuidance Guidance { get; } = new();

    public PerkGuidance PerkGuidance { get; } = new();

    public RunningEffects Effects { get; }

    public MergeCombos MergeCombos { get; }

    public Tooltip Tooltip { get; }

    public GameManager Director { get; }

    public GameSyncManager Sync { get; }

    public RoomManager RoomManager { get; }

    public DebugSettings Rules { get; }

    public MatchHud Hud { get; }

    /// <summary>A whole number among the room's properties.</summary>
    public int RoomProperty(string key, int fallback) =>
        Rooms.CurrentRoom?.Properties.GetInt(key, fallback) ?? fallback;
}
