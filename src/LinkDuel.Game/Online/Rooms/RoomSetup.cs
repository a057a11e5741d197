using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Online.SignIn;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Online.Rooms;

/// <summary>
/// Creates the rooms that matches are played in, fills in whichever is joined, and starts the match scene.
/// </summary>
public sealed class RoomSetup(GameServices services) : Node, IRoomListener
{
    private const int RoomNumbers = 99999;
    private const int Seeds = 1000;
    private const int BotRoomEmptyTtl = 30000;

    private static readonly RoomOptions PersonRoom = new() { MaxPlayers = 2, PlayerTtl = 28000 };
    private static readonly RoomOptions SoloRoom = new() { MaxPlayers = 1 };

    /// <summary>Raised when both players are in the room.</summary>
    public Signal MatchFound { get; } = new();

    /// <summary>Whether the rooms being set up take their rule set through the league.</summary>
    public bool IsRanked { get; set; }

    private RoomClient Rooms => services.Rooms;

    private YaltRoomInfo Info => services.RoomInfo;

    /// <summary>Asks for a room of two, under a random name if none is given.</summary>
    /// <returns>Whether the request was sent.</returns>
    public bool CreateRoom(string name) =>
        !Rooms.InRoom && Create(RoomType.MP, prefix: "", name.Length > 0 ? name : DrawRoomNumber(), PersonRoom);

    /// <summary>Asks for a room of one, as the tutorial plays in.</summary>
    public void CreateSoloRoom(RoomType kind) =>
        Create(kind, services.Host.DevicePseudonym, DrawRoomNumber(), SoloRoom);

    /// <summary>Gives the second seat of the player's own room to the bot.</summary>
    public void TurnIntoBotRoom()
    {
        Info.SelectedRoomType = RoomType.PvAI;
        Rooms.CurrentRoom?.SetProperty(Constants.Key.MatchPvpType, (int)RoomType.PvAI);
        OnJoinedRoomPvAI();
    }

    public void LoadMatchScene() => Rooms.Scenes.LoadLevel(Constants.Scenes.MultiplayerGame);

    public void OnJoinedRoom()
    {
        var room = Rooms.CurrentRoom!;
        var kind = room.Properties.GetInt(Constants.Key.MatchPvpType, (int)Info.SelectedRoomType);
        Info.SelectedRoomType = (RoomType)kind;
        Log.LogInformation("OnJoinedRoom: {Kind}", Info.SelectedRoomType);
        Rooms.LocalPlayer.NickName = services.Nickname.Nickname;
        switch (Info.SelectedRoomType)
        {
            case RoomType.SP:
                OnJoinedRoomSinglePlayer(room);
                break;
            case RoomType.PvAI:
                OnJoinedRoomPvAI();
                break;
            default:
                OnJoinedRoomMultiPlayer(room);
                break;
        }
    }

    public void OnPlayerEnteredRoom(RoomPlayer player)
    {
        services.Vibration.LightImpactHaptic();
        Rooms.CurrentRoom?.SetProperties(Info.RoomValues);
        MeetOpponent();
        StartMatchSceneTimer();
    }

    protected override void Awake()
    {
        Own(Rooms.Listen(this));
        services.Timers.EventFinished.Subscribe(this, key =>
        {
            if (key == Constants.Key.LoadSceneAsyncNetwork)
            {
                LoadMatchScene();
            }
        });
    }

    private static bool IsUnderWay(JoinedRoom room) => room.IsMatchStarted || room.IsRejoined;

    private string DrawRoomNumber() => $"{Stage.LocalRandom.Range(0, RoomNumbers)}";

    private bool Create(RoomType kind, string prefix, string name, RoomOptions options)
    {
        Info.SelectedRoomType = kind;
        Log.LogInformation("CREATED ROOM {Room}", name);
        return Rooms.CreateRoom(prefix + name, options);
    }

    private void OnJoinedRoomSinglePlayer(JoinedRoom room)
    {
        if (Rooms.IsMasterClient)
        {
            PublishRules(room);
            LoadMatchScene();
        }
    }

    private void OnJoinedRoomPvAI()
    {
        Log.LogInformation("OnJoinedRoomPvAI:: ");
        if (!Rooms.IsConnectedAndReady || Rooms.CurrentRoom is not { } room)
        {
            Log.LogError("The bot room is being set up without a connection");
            Stage.Scenes.Reload();
            return;
        }

        room.EmptyRoomTtl = BotRoomEmptyTtl;
        if (IsUnderWay(room))
        {
            // A rejoined match keeps its rules and its players, and the room brings its scene.
            return;
        }

        if (Rooms.IsMasterClient)
        {
            PublishRules(room);
            StartBotMatchScene();
        }

        if (services.Settings.OnBoardingStage is 2 or 3 && !services.Settings.IsTutorialOver)
        {
            Info.CreateLocalPlayer();
        }

        Info.CreateBotPlayer();
    }

    private void OnJoinedRoomMultiPlayer(JoinedRoom room)
    {
        Log.LogInformation("OnJoinedRoomMultiPlayer IS {Role}", Rooms.IsMasterClient ? "MASTER" : "REMOTE");
        if (!Rooms.IsMasterClient)
        {
            // Should the master's role come here, an earlier room's rules must not be published in this one.
            Info.RoomValues.Clear();
            MeetOpponent();
        }
        else if (!IsUnderWay(room))
        {
            PublishRules(room);
        }

        if (!IsUnderWay(room))
        {
            Info.CreateLocalPlayer();
        }
    }

    private void MeetOpponent()
    {
        Info.LoadOpponentPlayerData();
        MatchFound.Raise();
    }

    private void StartBotMatchScene()
    {
        // The master's timers do not run for a player in the tutorial.
        if (services.Settings.IsNewUser)
        {
            Stage.Scenes.Load(Constants.Scenes.MultiplayerGame);
        }
        else
        {
            StartMatchSceneTimer();
        }
    }

    private void StartMatchSceneTimer() =>
        services.Timers.StartEvent(Constants.Key.LoadSceneAsyncNetwork, Constants.Timer.BaseMatchingTime);

    private void PublishRules(JoinedRoom room)
    {
        var rules = ChooseRuleSet();
        var values = Info.RoomValues;
        values.Clear();
        values[Constants.Key.GridSeed] = Stage.LocalRandom.Range(0, Seeds);
        values[Constants.Key.RuleSet] = rules.Key;
        values[Constants.Key.Rounds] = rules.MovesPerRound;
        values[Constants.Key.MatchMoves] = rules.MovesPerRound;
        values[Constants.Key.MatchPerkCount] = rules.PerkPerRound;
        values[Constants.Key.MatchAbilityCount] = rules.AbilityPerRound;
        room.SetProperties(values);
    }

    /// <summary>
    /// The stored rule set, after the tutorial's room and every unranked bot room have stored theirs; the room's
    /// property and its counts come from the same rule set.
    /// </summary>
    private ScriptableDebugSettings ChooseRuleSet()
    {
        var settings = services.Settings;
        switch (Info.SelectedRoomType)
        {
            case RoomType.SP when !IsRanked && !settings.HasKey(Constants.Settings.RuleSet):
                settings.SetInt(Constants.Settings.RuleSet, ItemKeys.BasicsRuleSet);
                break;
            case RoomType.PvAI when !IsRanked:
                settings.SetInt(Constants.Settings.RuleSet, ItemKeys.BoosterRuleSet);
                break;
        }

        return services.RuleBook.Stored;
    }
}
