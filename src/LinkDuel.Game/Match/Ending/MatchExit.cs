using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Match.Ending;

/// <summary>The ways out of a match. Whichever is taken first holds.</summary>
internal sealed class MatchExit(MatchContext match) : Node
{
    private const float RestartSeconds = 1;

    public bool IsRestarting { get; private set; }

    /// <summary>Leaves the room and, still connected, returns to the menu.</summary>
    public void LeaveMatch()
    {
        if (!TryBegin())
        {
            return;
        }

        match.RoomManager.LoadMenuAfterLeavingRoom = match.Rooms.LeaveRoom(keepSeat: true);
        if (!match.RoomManager.LoadMenuAfterLeavingRoom)
        {
            GoToMenu();
        }

        if (match.Director.FinishedOnboardingThisMatch)
        {
            match.Services.Auth.LoadSceneOnConnected = true;
            match.Services.Auth.LoginAsGuest();
            GoToLoading();
        }
    }

    /// <summary>Leaves the connection too, so that the scene which follows connects afresh.</summary>
    public void Restart()
    {
        if (TryBegin())
        {
            match.Rooms.LeaveRoom(keepSeat: true);
            match.Rooms.Disconnect();
            this.CallAfter(RestartSeconds, match.Director.FinishedOnboardingThisMatch ? GoToLoading : GoToMenu);
        }
    }

    /// <summary>Covers the match while the next scene is on its way.</summary>
    public void ShowTransition() => Stage.Nodes.Single<SceneTransition>()?.Show();

    public void GoToMenu() => match.Rooms.Scenes.LoadLevel(Constants.Scenes.MainMenu);

    private void GoToLoading() => Stage.Scenes.Load(Constants.Scenes.Loading);

    private bool TryBegin()
    {
        if (IsRestarting)
        {
            return false;
        }

        IsRestarting = true;
        Log.LogInformation("Leaving room..");
        match.RoomInfo.ForgetPlayers();
        match.Settings.DeleteKey(Constants.Settings.CurrentRoom);
        match.Director.StopEverything();
        return true;
    }
}
