using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Online.SignIn;

/// <summary>
/// The way to the menu for a room service that needs no backend account, only a name for the device. It acts in a
/// scene that holds it; this game's scenes sign in through <see cref="BackendAuth"/>.
/// </summary>
public sealed class DeviceRoomAuth(GameHost host, RoomClient rooms) : Node, IRoomListener
{
    /// <summary>Empty until <see cref="InitAuth"/> has succeeded.</summary>
    public string DeviceId { get; private set; } = "";

    public bool IsAuthenticated { get; private set; }

    /// <param name="success">Whether the authentication service has started.</param>
    public void InitAuth(bool success)
    {
        if (!success)
        {
            Log.LogError("The authentication service failed to start");
            return;
        }

        // The identifier itself signs the player in at the backend, so it stays out of the settings.
        var own = host.DeviceId.Length > 0 ? host.DevicePseudonym : Guid.NewGuid().ToString();
        DeviceId = host.Settings.GetString(Constants.Settings.DeviceId, own);
        host.Settings.SetString(Constants.Settings.DeviceId, DeviceId);
    }

    public void HandleAuthStateChanged(bool isAuthenticated) => IsAuthenticated = isAuthenticated;

    public void OnConnectedToMaster()
    {
        Log.LogInformation("Connected to master");
        IsAuthenticated = true;
        Stage.Scenes.Load(Constants.Scenes.MainMenu);
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        if (cause == DisconnectCause.AuthenticationFailed)
        {
            Log.LogInformation("Authentication failed: {Cause}", cause);
        }
    }

    protected override void Awake()
    {
        if (Stage.Nodes.Claim(this))
        {
            Own(rooms.Listen(this));
        }
    }
}
