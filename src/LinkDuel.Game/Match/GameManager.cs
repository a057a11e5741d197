using LinkDuel.Game.Match.Ending;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Match.Start;
using LinkDuel.Game.Match.Turns;
using LinkDuel.Game.PowerUps.Mixers;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match;

/// <summary>
/// The match director: what the rest of the game asks about a match, and tells it. Every client of the room runs one;
/// the master's alone decides when time is up, when a turn ends and when a round changes.
/// </summary>
public sealed class GameManager : Node, IUpdatable
{
    /// <summary>Anyone in the room can write the number of moves, and each is drawn as a pip.</summary>
    private const int MostMovesPerRound = 999;

    private readonly MatchContext match;

    // Holds whatever would carry the match on, so that leaving can end it all at once.
    private readonly Node flow;

    public GameManager(MatchContext match)
    {
        this.match = match;
        View = Own(match.Rooms.BindSceneView(ViewIds.Director));
        RuleSet = match.Services.RuleBook.Stored;
        OnboardingStage = match.Settings.OnBoardingStage;
        Clock = new TurnClock(match);
        Rounds = new RoundCounter(match);
        Away = new AwayWatch(match);
        Connection = new ConnectionWatch(match);
        Exit = Add(new MatchExit(match));
        flow = Add(new Node());
        flow.Add(new DirectorCalls(match));
        flow.Add(new MatchSetup(match));
        flow.Add(new PlayerDiscovery(match));
        Opening = flow.Add(new MatchStart(match));
        Resume = flow.Add(new MatchResume(match));
        Turns = flow.Add(new TurnCycle(match));
        HandOver = flow.Add(new TurnHandOver(match));
        Ending = flow.Add(new MatchEnding(match));
    }

    public NetworkView View { get; }

    public GameState GameState { get; set; }

    /// <summary>The rules in force.</summary>
    public ScriptableDebugSettings RuleSet { get; internal set; }

    /// <summary>The match modifier, when the rule set has one.</summary>
    public Mixer? Mixer { get => field.OrNull(); internal set; }

    /// <summary>The player on turn; nobody before the first turn.</summary>
    public NetworkPlayer? CurrentPlayer => Turns.CurrentPlayer;

    public int CurrentRound => Rounds.Current;

    /// <summary>The rounds of this match, which grow by one with each tie-break.</summary>
    public int TotalRounds => Rounds.Total;

    public float TimeLeft => Clock.TimeLeft;

    public bool IsTimeUp => Clock.IsTimeUp;

    /// <summary>Cleared to keep the turn clock still, whatever else happens.</summary>
    public bool CanTimerResume { get; set; } = true;

    /// <summary>An extra move is due.</summary>
    public bool GetExtraMove { get; set; }

    /// <inheritdoc cref="ConnectionWatch.IsOpponentAway"/>
    public bool IsOpponentAway => Connection.IsOpponentAway;

    public bool IsGameOver => Outcome is not null;

    public MatchOutcome? Outcome => Ending.Outcome;

    /// <summary>Scaled seconds from the start of the match to now, or to its end.</summary>
    public float TotalMatchTime { get; internal set; }

    /// <summary>The tutorial stage that was stored when this match began.</summary>
    public int OnboardingStage { get; }

    public bool IsOnboardingAny => OnboardingStage is >= 1 and < StoredProgress.FinishedStage;

    /// <summary>Leaving then leads to the first sign-in rather than to the menu.</summary>
    public bool FinishedOnboardingThisMatch { get; set; }

    /// <summary>The score to reach in a match that is played alone; 0 for none.</summary>
    public int ScoreGoal { get; private set; }

    /// <summary>Runs between the confirmed results and leaving the room: the place to hand out prizes.</summary>
    public Func<IEnumerable<Wait>>? Epilogue { get; set; }

    /// <summary>Whether the board waits for the next move of the player on turn.</summary>
    internal bool IsAtRest => match.Controller is { CanControl: true, IsExecuting: false } && !match.Effects.IsBusy;

    internal MatchStart Opening { get; }

    internal MatchResume Resume { get; }

    internal TurnCycle Turns { get; }

    internal TurnHandOver HandOver { get; }

    internal TurnClock Clock { get; }

    internal RoundCounter Rounds { get; }

    internal AwayWatch Away { get; }

    internal ConnectionWatch Connection { get; }

    internal MatchEnding Ending { get; }

    internal MatchExit Exit { get; }

    public bool IsMyTurn() => CurrentPlayer is { IsLocalHuman: true };

    /// <summary>Whether a client owns the player on turn, and so may call on the board.</summary>
    public bool IsActing(RoomPlayer client) => CurrentPlayer?.View.OwnerActorNumber == client.ActorNumber;

    /// <summary>The player who is not on turn.</summary>
    public NetworkPlayer? GetTheOtherPlayer() => CurrentPlayer?.Opponent;

    public int GetNumOfMovesPerRound() =>
        Math.Clamp(match.RoomProperty(Constants.Key.MatchMoves, RuleSet.MovesPerRound), 1, MostMovesPerRound);

    public bool AllPlayersReady() => Opening.AllPlayersReady();

    public void PauseTime() => Clock.Pause();

    public void ResumeTime() => Clock.Resume();

    /// <summary>Tells the room that this client has seen the turn's last link to its end.</summary>
    public void SignalEndTurn() => Turns.SignalEndTurn();

    /// <summary>Records the board, and in a bot room the whole match, for a client that comes back.</summary>
    public void SyncGame()
    {
        if (Opening.HasBoard)
        {
            match.Grid.SyncGrid();
            match.RoomManager.Snapshots.SaveBotMatch();
        }
    }

    /// <summary>The local player has acted, and so is not away.</summary>
    public void ResetPlayerAfk() => Away.Reset();

    public void SetScoreGoal(int goal)
    {
        ScoreGoal = goal;
        match.Hud.ScoreGoal.Show(goal);
    }

    public void GiveUp() => Ending.GiveUp();

    public void GameOver() => Ending.GameOver();

    /// <inheritdoc cref="MatchExit.LeaveMatch"/>
    public void LeaveMatch() => Exit.LeaveMatch();

    /// <inheritdoc cref="MatchExit.Restart"/>
    public void Restart() => Exit.Restart();

    public void Update()
    {
        if (IsGameOver || Exit.IsRestarting || !match.Rooms.InRoom)
        {
            return;
        }

        TotalMatchTime += Stage.Clock.DeltaTime;
        Turns.EndTurnWhenAllHaveFinished();
        Opening.StartWhenReady();
        Connection.Tick();
        Clock.Tick();
    }

    /// <summary>A move is being made, so whatever this client still had to do before one is done at once.</summary>
    internal void CatchUp()
    {
        match.Grid.Settle();
        Turns.SkipIntro();
    }

    internal void StopEverything() => flow.Destroy();

    protected override void Awake() => Stage.Nodes.Claim(this);
}
