/*
 * Offers a retry when the guest login fails or when a lobby's room service drops out before the
 * reveal. Awake listens to the login once, but looks for a LobbyManager after each scene load,
 * because the lobby belongs to a scene and may be absent. A room service connection takes the
 * panel down again, as does a press of the retry button.
 */
using LinkDuel.Game.Online.Lobby;
using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Online.SignIn;

/// <summary>Shows the no-connection panel when the way to the menu fails, and lets the player try again.</summary>
public sealed class ConnectionChecker : Node
{
    private readonly BackendAuth auth;
    private readonly Notice panel = new(
        "No connection", Icons.NoConnection, "The server can't be reached. Check your connection and try again.");

    public ConnectionChecker(BackendAuth auth)
    {
        this.auth = auth;
        Add(panel).Answers.Add(new SlabButton("RETRY", Hue.Green, 140) { Clicked = RetryClicked });
    }

    public Signal OnRetryConnection { get; } = new();

    public void ShowNoConnectionPanel() => panel.Show();

    public void HideNoConnectionPanel() => panel.Hide();

    public void RetryClicked()
    {
        auth.LoginAsGuest();
        OnRetryConnection.Raise();
        HideNoConnectionPanel();
        // A retry from the menu also loads that scene afresh; from another scene, or with none
        // active, the player stays in place.
        if (Stage.Scenes.Active?.Name == Constants.Scenes.MainMenu)
        {
            Stage.Scenes.Reload();
        }
    }

    protected override void Awake()
    {
        auth.OnLoginFailed.Subscribe(this, ShowNoConnectionPanel);
        Stage.Scenes.Loaded.Subscribe(this, _ =>
        {
            if (Stage.Nodes.Single<LobbyManager>() is { } lobby)
            {
                lobby.OnRoomServiceDisconnectBeforeReveal.Subscribe(lobby, ShowNoConnectionPanel);
                lobby.OnRoomServiceConnect.Subscribe(lobby, HideNoConnectionPanel);
            }
        });
    }
}
