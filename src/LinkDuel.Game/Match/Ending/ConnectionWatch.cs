namespace LinkDuel.Game.Match.Ending;

/// <summary>Holds the match while a connection is lost, and counts down to the win of the player who stayed.</summary>
internal sealed class ConnectionWatch(MatchContext match)
{
    /// <summary>Whether the opponent is gone.</summary>
    public bool IsTechnical { get; set; }

    /// <summary>From the opponent's drop until its client, some time after its return, has the match again.</summary>
    public bool IsOpponentAway { get; set; }

    /// <summary>The seconds of absence that this match still forgives.</summary>
    public float TechnicalTimer { get; set; } = Constants.Timer.BaseTechnicalTime;

    public void StartCountdown()
    {
        IsTechnical = IsOpponentAway = true;
        match.Director.PauseTime();
        match.Hud.ConnectionLoss.ShowOpponentLeft();
    }

    /// <summary>The opponent is in the room again: the countdown stops, and the match waits for its game.</summary>
    public void OpponentReturned()
    {
        IsTechnical = false;
        if (IsOpponentAway && !match.Director.IsGameOver)
        {
            match.Hud.ConnectionLoss.ShowOpponentBack();
        }
    }

    /// <summary>This client's own connection is lost. Its match will go on, if at all, in a fresh scene.</summary>
    public void Suspend()
    {
        match.Hud.ConnectionLoss.ShowOwnLoss();
        if (!match.Director.IsGameOver)
        {
            match.Director.GameState = GameState.TechnicalTimer;
            match.Director.CanTimerResume = false;
            match.Director.Turns.Stop();
        }
    }

    public void Tick()
    {
        if (!IsOpponentAway)
        {
            return;
        }

        match.Director.GameState = GameState.TechnicalTimer;
        match.Director.PauseTime();
        if (match.RoomInfo.RemotePlayer is { IsSetUp: true, Bonus: > 0 } absent)
        {
            // Its own client is not there to drain them, and a turn does not change until that is done.
            absent.Restore(absent.Counters);
        }

        if (IsTechnical)
        {
            CountDown();
        }
    }

    private void CountDown()
    {
        TechnicalTimer -= match.Stage.Clock.DeltaTime;
        match.Hud.ConnectionLoss.ShowCountdown(TechnicalTimer);
        if (TechnicalTimer <= 0)
        {
            match.Director.GameOver();
        }
    }
}
