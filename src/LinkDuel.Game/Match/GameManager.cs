using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.PowerUps.Mixers;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match;

/// <summary>The match director.</summary>
public sealed class GameManager(MatchContext match) : Node
{
    public NetworkView View { get; } = match.Rooms.BindSceneView(ViewIds.Director);

    public GameState GameState { get; set; }

    public ScriptableDebugSettings RuleSet { get; set; } = match.Services.RuleBook.Stored;

    public Mixer? Mixer { get; set; }

    public NetworkPlayer? CurrentPlayer { get; set; }

    public int CurrentRound { get; set; }

    public float TimeLeft { get; set; }

    public bool IsTimeUp { get; set; }

    public bool CanTimerResume { get; set; } = true;

    public bool GetExtraMove { get; set; }

    public bool IsGameOver { get; set; }

    public bool FinishedOnboardingThisMatch { get; set; }

    public int OnboardingStage { get; set; }

    public bool IsOnboardingAny => OnboardingStage is >= 1 and <= 3;

    public bool AllPlayersReady() => match.Rooms.PlayerList.All(static player => player.IsReady);

    public bool IsMyTurn() => CurrentPlayer is { IsLocalHuman: true };

    public NetworkPlayer? GetTheOtherPlayer() => CurrentPlayer;

    public int GetNumOfMovesPerRound() => RuleSet.MovesPerRound;

    public void PauseTime() { }

    public void ResumeTime() { }

    public void SignalEndTurn() { }

    public void SyncGame() { }

    public void ResetPlayerAfk() { }

    public void SetScoreGoal(int goal) { }

    public void GameOver() { }

    public void LeaveMatch() { }

    public void Restart() { }
}
