using LinkDuel.Game.Match.Players;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Rooms;

/// <summary>
/// What the lobby and the match share about the current room: its kind, its players and their profiles.
/// </summary>
public sealed class YaltRoomInfo(GameServices services) : Node
{
    private const string PlayerResource = "Player";

    public RoomType SelectedRoomType { get; set; }

    /// <summary>The room properties that are being put together; publishing them is the writer's step.</summary>
    public PropertyTable RoomValues { get; } = [];

    /// <summary>The match's players, by player key.</summary>
    public Dictionary<int, NetworkPlayer> NetworkPlayers { get; } = [];

    /// <summary>Every player object that the room has brought to this client, registered or not.</summary>
    public IEnumerable<NetworkPlayer> PlayerObjects => Children.OfType<NetworkPlayer>();

    public IEnumerable<NetworkPlayer> PlayersByKey => NetworkPlayers.Values.OrderBy(static player => player.PlayerKey);

    public NetworkPlayer? LocalPlayer { get; private set; }

    /// <summary>The opponent or the bot.</summary>
    public NetworkPlayer? RemotePlayer { get; private set; }

    public PlayerProfileInfo? LocalPlayerInfo { get; set; }

    public PlayerProfileInfo? OpponentPlayerInfo { get; set; }

    internal ProfileLoader Profiles { get; } = new(services);

    /// <summary>Creates this device's player object on every client of the room.</summary>
    public void CreateLocalPlayer() => LocalPlayer = services.Rooms.Instantiate(PlayerResource)?.Tag as NetworkPlayer;

    public void CreateBotPlayer() => services.Rooms.Instantiate(PlayerResource, true);

    /// <summary>Adds a player to the match, unless its key is taken.</summary>
    public void Register(NetworkPlayer player)
    {
        Log.LogInformation("player.playerKey: {Key}", player.PlayerKey);
        if (!NetworkPlayers.TryAdd(player.PlayerKey, player))
        {
            return;
        }

        Log.LogInformation("ADD PLAYER INDEX: {Key} TO THE LIST", player.PlayerKey);
        if (player.IsLocalHuman)
        {
            Log.LogInformation("Set Local player in {Room}", SelectedRoomType == RoomType.MP ? "PVP" : "PV AI");
            LocalPlayer = player;
        }
        else
        {
            RemotePlayer = player;
        }
    }

    /// <summary>Empties the registry.</summary>
    public void ForgetPlayers()
    {
        NetworkPlayers.Clear();
        (LocalPlayer, RemotePlayer) = (null, null);
    }

    /// <summary>Publishes the local player's loadout, with every counter at zero.</summary>
    public void SetDefaultPlayerData()
    {
        var profile = Profiles.Local();
        var values = PlayerProperties.Of(profile, default);
        values[Constants.Key.Ping] = profile.Ping;
        services.Rooms.LocalPlayer.SetProperties(values);
    }

    /// <summary>Puts the stored rule set among the room's values.</summary>
    public void SetDefaultRoomData() => RoomValues[Constants.Key.RuleSet] = services.RuleBook.Stored.Key;

    public void LoadLocalPlayerData() => LocalPlayerInfo = Profiles.Local();

    public void LoadBotPlayerData()
    {
        OpponentPlayerInfo = Profiles.Bot();
        Log.LogInformation("opponentPlayerInfo.playerName: {Name}", OpponentPlayerInfo.PlayerName);
    }

    public void LoadOpponentPlayerData()
    {
        if (services.Rooms.LocalPlayer.GetNext() is { } opponent)
        {
            OpponentPlayerInfo = Profiles.Of(opponent);
        }
    }

    protected override void Awake() => Own(services.Rooms.RegisterResource(PlayerResource, Build));

    private void Build(NetworkView view)
    {
        // Only a client's own object can be the bot: an opponent cannot claim its key.
        var isBot = view.IsMine && view.Data is [var flag, ..] && flag.AsBool();
        var player = Add(new NetworkPlayer(view, isBot));
        view.Tag = player;
        view.Destroyed += player.Destroy;
    }
}
