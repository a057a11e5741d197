using LinkDuel.Engine.Storage;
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
    }

    public GameServices Services { get; }

    public Stage Stage => Services.Stage;

    public RoomClient Rooms => Services.Rooms;

    public SettingsStore Settings => Services.Settings;

    public PrefabsCollection Prefabs => Services.Prefabs;
}
