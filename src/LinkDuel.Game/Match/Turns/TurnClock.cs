using LinkDuel.Game.Match.Hud.Turns;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Turns;

/// <summary>
/// The time of a turn. Every client counts it down; the master's count is the one that ends the turn.
/// </summary>
internal sealed class TurnClock(MatchContext match)
{
    /// <summary>A turn of this many seconds has, in effect, no limit to show.</summary>
    private const float EndlessTurn = 10_000;

    private bool timerRunning;
    private bool timeAlmostUp;
    private float timeElapsedForStateSave;

    public float TimeLeft { get; set; }

    /// <summary>The seconds counted towards the next speed-up.</summary>
    public float TimeElapsed { get; set; }

    public float TimerSpeed { get; set; } = 1;

    public bool IsTimeUp { get; private set; }

    /// <summary>Whether the master has called the time, which counts once the acting client confirms it.</summary>
    public bool IsTimeCalled { get; private set; }

    private GameManager Director => match.Director;

    private ScriptableDebugSettings Rules => Director.RuleSet;

    private TurnTimer Timer => match.Hud.Timer;

    public void Pause() => timerRunning = false;

    public void Resume()
    {
        if (Director is { CanTimerResume: true, IsGameOver: false, IsOpponentAway: false, CurrentPlayer: not null }
            && !Director.Turns.IsBetweenTurns)
        {
            Director.GameState = GameState.Play;
            timerRunning = true;
        }
    }

    public void ResetTime()
    {
        ForgetTimeUp();
        (TimerSpeed, TimeLeft) = (1, Rules.TimePerRound);
        Timer.Reset();
        match.Grid.View.Alarm(0);
    }

    public void ForgetTimeUp() => timeAlmostUp = IsTimeUp = IsTimeCalled = false;

    /// <summary>Grants the extra time for a link of so many pieces.</summary>
    public void ChangeTime(int linkSize)
    {
        TimeLeft += Rules.ExtraTimeMultiplier * Math.Min(linkSize, match.Grid.TileList.Count);
        Timer.ShowTimeLeft(TimeLeft);
    }

    /// <summary>Shows the timer and moves its bar by some seconds, without touching the time itself.</summary>
    public void UpdateTimer(float change)
    {
        if (Rules.TimePerRound < EndlessTurn)
        {
            Timer.Show();
        }

        Timer.Bar.ChangeProgress(change);
    }

    /// <summary>
    /// The master's word may cross a move on its way. So it counts only once the acting client has repeated it between
    /// two moves, which puts it in the same place among the moves for everyone.
    /// </summary>
    public void CallTime() => (TimeLeft, IsTimeCalled) = (0, true);

    /// <summary>Ends the turn with whatever link the player holds.</summary>
    public void TimeUp()
    {
        if (IsTimeUp || Director.Turns.IsBetweenTurns)
        {
            return;
        }

        match.Stage.Log.LogInformation("TimeUp:::");
        Director.CatchUp();
        (TimeLeft, IsTimeUp) = (0, true);
        Timer.ShowTimeUp();
        match.Grid.View.Alarm(0);
        if (Director.CurrentPlayer is { IsMine: true })
        {
            match.Controller.RpcExecuteLink();
            match.Services.Vibration.FailureHaptic();
        }

        match.Hud.Toasts.ShowTimeUp();
    }

    public void Tick()
    {
        if (Director.GameState != GameState.Play)
        {
            return;
        }

        if (Rules.TimePerRound > 0 && timerRunning)
        {
            Run();
        }

        if (IsTimeCalled && !IsTimeUp && Director is { IsAtRest: true, CurrentPlayer.IsMine: true })
        {
            Director.View.Call(Constants.Rpc.TimeUp, RpcTarget.All);
        }
    }

    private void Run()
    {
        if (TimeLeft > 0)
        {
            CountDown();
            Director.Away.Tick();
            ShowTimeLeft();
            SaveNowAndThen();
            return;
        }

        timerRunning = false;
        if (match.Rooms.IsMasterClient && !IsTimeCalled)
        {
            CallTime();
            if (Director.CurrentPlayer is { IsMine: false })
            {
                Director.View.Call(Constants.Rpc.TimeUp, RpcTarget.Others);
            }
        }
    }

    private void CountDown()
    {
        // A person thinks in real time, whatever the game's speed.
        var elapsed = Director.CurrentPlayer is { IsAI: true } ? match.Stage.Clock.DeltaTime : Clock.StepSeconds;
        TimeLeft -= elapsed * TimerSpeed;
        if (Rules.ChangeTimerSpeedEvery > 0 && (TimeElapsed += elapsed) > Rules.ChangeTimerSpeedEvery)
        {
            TimeElapsed -= Rules.ChangeTimerSpeedEvery;
            Timer.Bounce();
            if (match.Rooms.IsMasterClient)
            {
                TimerSpeed += Rules.ChangeTimerSpeed;
            }
        }
    }

    private void ShowTimeLeft()
    {
        Timer.ShowTimeLeft(TimeLeft);
        var band = TimerBands.Of(TimeLeft);
        if (band == TimerBand.Urgent)
        {
            match.Grid.View.Alarm(TimerBands.Beat(TimeLeft));
        }
        else if (band == TimerBand.Warning && !timeAlmostUp)
        {
            timeAlmostUp = true;
            Timer.ShowTimeAlmostUp();
            if (Director.IsMyTurn())
            {
                match.Services.Vibration.SequenceHaptic(0.4f, changeValue: -0.1f, changeDelay: 0.3f, repeatCount: 4);
            }
        }
    }

    private void SaveNowAndThen()
    {
        if (match.RoomInfo.SelectedRoomType == RoomType.PvAI
            && (timeElapsedForStateSave += match.Stage.Clock.DeltaTime) >= Constants.Timer.SaveStateInterval)
        {
            timeElapsedForStateSave = 0;
            Director.SyncGame();
        }
    }
}
