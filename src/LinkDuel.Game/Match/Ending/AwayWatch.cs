using LinkDuel.Game.Match.Rooms;

namespace LinkDuel.Game.Match.Ending;

/// <summary>
/// Marks the local player as away after too long without acting. The idle time adds up over their turns.
/// </summary>
internal sealed class AwayWatch(MatchContext match)
{
    private const float IdleLimit = 30;

    /// <summary>
    /// A turn can be just as long as the limit. Sitting it out must count, however the clocks are rounded.
    /// </summary>
    private const float Slack = 0.5f;

    private float idleTime;

    /// <summary>Counts one step of the running turn clock.</summary>
    public void Tick()
    {
        if (match.Director.CurrentPlayer is not { IsLocalHuman: true, IsAfk: false, IsPlaying: false } player
            || match.RoomInfo.SelectedRoomType == RoomType.SP
            || !match.Settings.IsTutorialOver)
        {
            return;
        }

        idleTime += match.Stage.Clock.DeltaTime;
        if (idleTime >= IdleLimit - Slack)
        {
            idleTime = 0;
            player.IsAfk = true;
            match.Hud.Away.Show();
            match.Stage.Log.LogInformation("SHOW AFK POPUP FOR THE CURRENT PLAYER");
        }
    }

    public void Reset()
    {
        // Between two turns the master may be judging who is away, and would not hear of it in time.
        if (match.Director is { CurrentPlayer: { IsLocalHuman: true } player, Turns.IsBetweenTurns: false })
        {
            (player.IsAfk, player.IsPlaying, idleTime) = (false, true, 0);
            match.Hud.Away.Hide();
            match.Stage.Log.LogInformation("RESET BASE AFK TIMER, the user is playing");
        }
    }
}
