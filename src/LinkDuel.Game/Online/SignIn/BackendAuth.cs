using LinkDuel.Network.Backend;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Online.SignIn;

/// <summary>
/// The way from the boot scene to the menu: signs the device in, fetches a room token and connects with it. A player
/// who is still in the tutorial goes offline instead.
/// </summary>
public sealed class BackendAuth(GameHost host, BackendClient backend, RoomClient rooms) : Node, IRoomListener
{
    /// <summary>For this long after the start, the boot scene and a return to the window restart nothing.</summary>
    public const float StartUpSeconds = 15;

    private bool reloadingGame;
    private bool isSigningIn;

    /// <summary>Raised when the backend has accepted the device, before the room token is asked for.</summary>
    public Signal SignedIn { get; } = new();

    /// <summary>Raised when the room token is in hand and the connection has been started.</summary>
    public Signal AuthComplete { get; } = new();

    public Signal OnLoginFailed { get; } = new();

    /// <summary>Whether the next connection to the room service opens the menu.</summary>
    public bool LoadSceneOnConnected { get; set; } = true;

    /// <summary>Restarts the sign-in on every scene load.</summary>
    public bool ForceReloadOnSceneLoad { get; init; }

    /// <summary>The player's id; empty before the first sign-in.</summary>
    public string BackendId { get; private set; } = "";

    /// <summary>The player as matchmaking knows them.</summary>
    public EntityKey Entity { get; private set; } = new("", "");

    public void OnboardingLogin() => rooms.GoOffline();

    /// <summary>Signs in, unless the device is signed in already or on its way.</summary>
    public void LoginAsGuest()
    {
        if (reloadingGame && !isSigningIn)
        {
            rooms.Disconnect();
            backend.ForgetAllCredentials();
        }

        reloadingGame = false;
        if (!backend.IsSignedIn && !isSigningIn)
        {
            isSigningIn = true;
            var (kind, id) = host.Login;
            backend.Login(kind, id, OnGuestLogin, OnBackendError);
        }
    }

    /// <summary>Connects to the room service by whatever way is still missing.</summary>
    public void Connect()
    {
        if (host.Settings.IsNewUser)
        {
            OnboardingLogin();
        }
        else if (backend.IsSignedIn && !isSigningIn)
        {
            rooms.Connect();
        }
        else
        {
            LoginAsGuest();
        }
    }

    public void OnConnectedToMaster()
    {
        if (LoadSceneOnConnected && !isSigningIn)
        {
            LoadSceneOnConnected = false;
            Log.LogInformation("Connected to the room service as player '{Player}'", BackendId);
            Stage.Scenes.Load(Constants.Scenes.MainMenu);
        }
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        if (LoadSceneOnConnected && cause != DisconnectCause.ByClient)
        {
            // There is no lobby yet that would connect again.
            Fail($"the room service could not be reached ({cause})");
        }
        else if (cause == DisconnectCause.AuthenticationFailed)
        {
            // The token has run out, and only a new sign-in brings another.
            backend.ForgetAllCredentials();
        }
    }

    protected override void Awake()
    {
        backend.TitleId = host.BackendSetup.TitleId;
        rooms.AppVersion = host.BackendSetup.GameVersion;
        Own(rooms.Listen(this));
        if (host.Settings.IsTutorialOver)
        {
            host.Settings.SetInt(Constants.Settings.IsNewUser, 0);
        }
    }

    protected override void Start()
    {
        LevelLoadActions();
        Stage.Scenes.Loaded.Subscribe(this, LevelReloaded);
    }

    private void LevelLoadActions()
    {
        if (host.Settings.IsTutorialPending)
        {
            reloadingGame = false;
            OnboardingLogin();
        }
        else
        {
            LoginAsGuest();
        }
    }

    private void LevelReloaded(SceneInfo scene)
    {
        var isBoot = scene.Name == Constants.Scenes.Preloader;
        if (ForceReloadOnSceneLoad || (isBoot && Stage.Clock.RealTime > StartUpSeconds))
        {
            // Offline mode would not report its connection a second time.
            if (rooms.OfflineMode)
            {
                rooms.Disconnect();
            }

            (LoadSceneOnConnected, reloadingGame) = (true, true);
            LevelLoadActions();
        }
        else if (isBoot && !LoadSceneOnConnected)
        {
            // The connection came before the boot scene did, so nothing else would leave it.
            Stage.Scenes.Load(Constants.Scenes.MainMenu);
        }
    }

    private void OnGuestLogin(LoginResult result)
    {
        BackendId = result.PlayerId;
        Entity = new EntityKey(result.EntityId, result.EntityType);
        SignedIn.Raise();
        backend.GetRoomToken(host.BackendSetup.RoomAppId, AuthenticateRoomService, OnBackendError);
    }

    private void AuthenticateRoomService(string token)
    {
        Log.LogInformation("Room service token acquired");
        isSigningIn = false;
        rooms.SetAuthentication(BackendId, token);
        rooms.Connect();
        if (LoadSceneOnConnected)
        {
            // While the connection is made, rather than in the step that opens the menu.
            Stage.Scenes.Prepare(Constants.Scenes.MainMenu);
        }

        AuthComplete.Raise();
    }

    private void OnBackendError(BackendError error) => Fail(error.Report);

    /// <summary>Forgets a half-made sign-in, so that a retry starts from the beginning.</summary>
    private void Fail(string report)
    {
        Log.LogError("Sign-in failed: {Report}", report);
        isSigningIn = false;
        backend.ForgetAllCredentials();
        OnLoginFailed.Raise();
    }
}
