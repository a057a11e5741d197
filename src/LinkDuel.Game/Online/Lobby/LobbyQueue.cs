/*
 * Keeps one lobby search at a time behind IsRunning. FindMatch prepares the player's data, locks
 * the menu screens, restarts the clock and hands the rest to RoomSequences. Update feeds the clock
 * while the search lasts, and the clock reports its text through play.Status.
 */
using LinkDuel.Game.Online.Menu;
using LinkDuel.Game.Online.Rooms;

namespace LinkDuel.Game.Online.Lobby;

/// <summary>The lobby's own queue, which needs no tickets: it meets whoever has a room open.</summary>
public sealed class LobbyQueue(GameServices services, RoomSequences sequences, MenuScreens screens, PlayScreen play)
    : Node, IUpdatable
{
    private readonly QueueClock clock = new(line => play.Status = line);

    public bool IsRunning { get; private set; }

    public void FindMatch()
    {
        Log.LogInformation("Connected and ready: {IsReady}", services.Rooms.IsConnectedAndReady);
        services.RoomInfo.ForgetPlayers();
        services.Settings.DeleteKey(Constants.Settings.CurrentRoom);
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        play.Bounce();
        play.CanPlay = false;
        screens.SetLocked(true);
        services.RoomInfo.SetDefaultPlayerData();
        // The name must stand before MatchQueue starts, since it travels with the join.
        services.Rooms.LocalPlayer.NickName = services.Nickname.Nickname;
        Log.LogInformation("Queueing as {Name}", services.Nickname.Nickname);
        services.Vibration.SelectionHaptic();
        clock.Reset();
        sequences.MatchQueue();
    }

    public void Stop()
    {
        // A call while no search runs leaves the sequences, the lock and the status text alone.
        if (IsRunning)
        {
            IsRunning = false;
            sequences.Stop();
            screens.SetLocked(false);
            play.Status = "";
        }
    }

    public void Update()
    {
        if (IsRunning)
        {
            clock.Advance(Stage.Clock.DeltaTime);
        }
    }
}
