using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Online.Rooms;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Online.Lobby;

/// <summary>
/// Keeps the menu connected, and finds out what each connection leads to: the tutorial's first match, the offer to
/// rejoin an unfinished one, or simply the menu.
/// </summary>
public sealed class LobbyConnection(GameServices services, RoomSetup setup) : Node, IRoomListener
{
    private const int StateStreamRate = 5;

    private bool rejoinInProgress;
    private bool isOffered;
    private bool isSeatTimed;
    private bool wasLost;

    /// <summary>Raised when the room service is ready, after whatever that leads to has been started.</summary>
    public Signal Connected { get; } = new();

    public Signal Disconnected { get; } = new();

    /// <summary>Raised when nothing stands between the player and the menu; it may be raised again.</summary>
    public Signal MenuIsFree { get; } = new();

    /// <summary>
    /// Raised while the stored room still holds an unfinished match, with how many seconds the player's seat there
    /// still waits, where the server says so.
    /// </summary>
    public Signal<double?> RejoinIsPossible { get; } = new();

    /// <summary>Raised when a rejoin that was offered can no longer be had, after the menu has been freed.</summary>
    public Signal RejoinRanOut { get; } = new();

    public bool ReconnectOnDisconnect { get; set; } = true;

    private RoomClient Rooms => services.Rooms;

    private string StoredRoom => services.Settings.GetString(Constants.Settings.CurrentRoom, "");

    public void RejoinCurrentMatch()
    {
        if (rejoinInProgress)
        {
            // A second click would turn a bot's room that has just been entered into a room for two.
            return;
        }

        if (StoredRoom.Length == 0)
        {
            LetMatchGo();
            return;
        }

        Rooms.LocalPlayer.NickName = services.Nickname.Nickname;
        services.RoomInfo.SelectedRoomType = RoomType.MP;
        rejoinInProgress = Rooms.RejoinRoom(StoredRoom);
    }

    /// <summary>Forgets the stored room.</summary>
    public void LetMatchGo()
    {
        if (!rejoinInProgress)
        {
            (isOffered, isSeatTimed) = (false, false);
            services.Settings.DeleteKey(Constants.Settings.CurrentRoom);
            MenuIsFree.Raise();
        }
    }

    /// <summary>Forgets a stored room that can no longer be rejoined, and says so if its rejoin was offered.</summary>
    public void LetRunOutMatchGo()
    {
        var wasOffered = isOffered && !rejoinInProgress;
        LetMatchGo();
        if (wasOffered)
        {
            RejoinRanOut.Raise();
        }
    }

    public void OnConnectedToMaster()
    {
        Log.LogInformation("Connected to Master Server: {Region}", Rooms.Region);
        var settings = services.Settings;
        if (settings.OnBoardingStage == 1 && settings.GetString(Constants.Settings.Onboarding, "true") == "true")
        {
            setup.CreateSoloRoom(RoomType.SP);
        }
        else if (services.Backend.IsSignedIn)
        {
            CheckIfRoomAvailable();
        }
        else if (!settings.IsNewUser)
        {
            services.Auth.LoginAsGuest();
        }

        CatchUp();
        Connected.Raise();
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        Log.LogInformation("Disconnected from the room service: {Cause}", cause);
        (rejoinInProgress, wasLost) = (false, true);
        Disconnected.Raise();
        if (ReconnectOnDisconnect)
        {
            services.Auth.Connect();
        }
    }

    public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms)
    {
        var stored = StoredRoom;
        if (stored.Length == 0 || Rooms.OfflineMode)
        {
            return;
        }

        var room = rooms.FirstOrDefault(listing => listing.Name == stored);

        // A server that has said how long the seat waits says nothing once it has stopped waiting.
        var isSeatGone = isSeatTimed && room?.SecondsSeatIsKept is null;
        if (room is { IsMatchFinished: false } && !isSeatGone)
        {
            Log.LogInformation("MATCH IS NOT FINISHED - REJOIN WINDOW ENABLE");
            (isOffered, isSeatTimed) = (true, room.SecondsSeatIsKept is not null);
            RejoinIsPossible.Raise(room.SecondsSeatIsKept);
        }
        else
        {
            var why = room is null ? "Room not found." : room.IsMatchFinished ? "Match is finished." : "No seat is kept.";
            Log.LogInformation("{Why} Handle your logic accordingly.", why);
            LetRunOutMatchGo();
        }
    }

    public void OnJoinRoomFailed(JoinError error)
    {
        if (rejoinInProgress)
        {
            rejoinInProgress = false;
            LetRunOutMatchGo();
        }
    }

    protected override void Awake()
    {
        Own(Rooms.Listen(this));
        Rooms.Scenes.AutomaticallySync = true;
        Rooms.StreamRate = StateStreamRate;

        // A session that ran out is renewed without the room service noticing.
        services.Auth.AuthComplete.Subscribe(this, () =>
        {
            if (Rooms.State == ClientState.Ready)
            {
                OnConnectedToMaster();
            }
        });
    }

    protected override void Start()
    {
        if (!services.Settings.IsNewUser && Rooms.OfflineMode)
        {
            // The tutorial is over: the disconnection leads to the connection online.
            Rooms.Disconnect();
        }
        else if (Rooms.InRoom)
        {
            Rooms.LeaveRoom();
        }
        else if (Rooms.IsConnectedAndReady)
        {
            OnConnectedToMaster();
        }
        else
        {
            services.Auth.Connect();
        }
    }

    /// <summary>Asks again for what may have failed while the server was out of reach.</summary>
    private void CatchUp()
    {
        if (wasLost)
        {
            wasLost = false;
            services.PlayerStats.Refresh();
            if (services.GameItems.IsGameItemsFetched && !services.Inventory.IsSetAndReady)
            {
                services.Inventory.SetupInventory();
            }
        }

        if (services.TitleData.HasFailed)
        {
            services.TitleData.FetchTitleData();
        }
    }

    private void CheckIfRoomAvailable()
    {
        Log.LogInformation("WE ARE {Where}", Rooms.InLobby ? "IN A LOBBY" : "NOT IN A LOBBY, JOIN LOBBY");
        if (!Rooms.InLobby)
        {
            Rooms.JoinLobby();
        }

        if (StoredRoom.Length == 0)
        {
            LetMatchGo();
        }
        else
        {
            Rooms.GetRoomList();
        }
    }
}
