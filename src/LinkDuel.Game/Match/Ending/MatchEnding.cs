/*
 * Works out who has won and records it as one Outcome. A match ends at a change of round through
 * TryEndWithRound, by a give-up that is sent to all clients, or by GameOver, and each of these
 * leads to End. End keeps the first outcome, stops the turns and the controls and adds the
 * results. Scores are compared from the local player's side, and Local is null until that player
 * is set up, so a winner can be missing too.
 */
using LinkDuel.Game.Match.Players;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Ending;

/// <summary>Decides when a match is over and who has won it.</summary>
internal sealed class MatchEnding(MatchContext match) : Node
{
    private const float ClearBoardDelay = 1;

    /// <summary>Null while the match goes on.</summary>
    public MatchOutcome? Outcome { get; private set; }

    private GameManager Director => match.Director;

    private NetworkPlayer? Local => match.RoomInfo.LocalPlayer is { IsSetUp: true } player ? player : null;

    /// <summary>The player with the higher score; nobody on a tie.</summary>
    private NetworkPlayer? Leader => Local is { Opponent: { } other } local
        ? (local.Score - other.Score) switch { > 0 => local, < 0 => other, _ => null }
        : Local;

    /// <summary>Marks whoever leads.</summary>
    public void CheckWinner()
    {
        // Both players must be set up, since both panels are written; on a tie Leader is null and
        // neither is marked.
        if (Local is { Opponent: { IsSetUp: true } other } local)
        {
            local.Panel.Score.ShowLeader(Leader == local);
            other.Panel.Score.ShowLeader(Leader == other);
            match.Hud.Results.SetPlayerScore(local.Score);
            match.Hud.Results.SetOpponentScore(other.Score);
        }
    }

    /// <summary>
    /// At a change of round: ends the match if the last round has a winner or, before that, if someone is away.
    /// </summary>
    public bool TryEndWithRound()
    {
        // With 5 rounds this is first true at round 6; a tie there lets the match go on, and round
        // 7 is tested in the same way.
        if (Director.CurrentRound > Director.TotalRounds)
        {
            EndUnlessTied();
        }
        else
        {
            EndIfAnyoneIsAway();
        }

        if (Director.IsGameOver)
        {
            this.CallAfter(ClearBoardDelay, match.Grid.ClearGrid);
            Log.LogInformation("GAME FINISHED END IT");
        }

        return Director.IsGameOver;
    }

    public void GiveUp() => Director.View.Call(Constants.Rpc.PlayerGiveUp, RpcTarget.All);

    public void PlayerGiveUp(RoomPlayer sender)
    {
        Log.LogInformation("$$$ give up");
        Log.LogInformation("Player {Name} Gave up!", sender.NickName);
        // The player whose key is not the sender's actor number wins; if there is none, End gets
        // null.
        var stayer = match.RoomInfo.NetworkPlayers.Values.LastOrDefault(each => each.PlayerKey != sender.ActorNumber);
        End(stayer, EndingCause.GiveUp);
    }

    /// <summary>Ends the match as it stands.</summary>
    public void GameOver()
    {
        // The opponent is gone, so the local player wins even with the lower score, such as 300 to
        // 500.
        if (Director.Connection.IsTechnical)
        {
            End(Local, EndingCause.ConnectionLost);
        }
        else
        {
            End(Leader ?? Local, EndingCause.PlayedOut);
        }
    }

    protected override void Awake() => match.Hud.GiveUp.Confirmed = GiveUp;

    private void EndUnlessTied()
    {
        Log.LogInformation("localWinner: {Player} {Score}", Local?.Name, Local?.Score);
        Log.LogInformation("player: {Player} {Score}", Local?.Opponent?.Name, Local?.Opponent?.Score);
        if (Leader is not { } winner)
        {
            Log.LogInformation("TIE BREAKER");
            return;
        }

        Log.LogInformation("MATCH FINISHED");
        Log.LogInformation("NORMAL WIN, {Name} IS THE WINNER", winner.Profile.PlayerName);
        End(winner, EndingCause.PlayedOut);
    }

    private void EndIfAnyoneIsAway()
    {
        var players = match.RoomInfo.NetworkPlayers.Values;
        if (!players.Any(static player => player.IsAfk))
        {
            return;
        }

        Log.LogInformation("PLAYER IS AFK, AFK LOSE");
        // With one of two players away the other wins; with all away this is null, and the match
        // still ends, without a winner.
        var winner = players.FirstOrDefault(static player => !player.IsAfk);
        if (winner is null)
        {
            Log.LogInformation("COUNT AFK PLAYERS, IF 2 PLAYERS AFK, ABANDON GAME");
        }

        End(winner, EndingCause.Away);
    }

    private void End(NetworkPlayer? winner, EndingCause cause)
    {
        // The first ending stands: a give-up that arrives after the last round was won changes
        // nothing.
        if (Outcome is not null || IsDestroyed)
        {
            return;
        }

        // Set before the calls below, so that one of them leading back here would stop at the test
        // above. Without a local player the outcome has no winner.
        Outcome = new MatchOutcome(Local is null ? null : winner, cause, Director.ScoreGoal > 0);
        Log.LogInformation("GameOver: {Message}", Outcome.WinMessage);
        Director.GameState = GameState.Finished;
        Director.Turns.Stop();
        Director.Rounds.ResetPlayerTurns();
        match.Controller.LoseControlPauseTime(0);
        match.MainController.LoseControlPauseTime(0);
        match.Bot?.LoseControlPauseTime(0);
        match.Rooms.CurrentRoom?.IsMatchFinished = true;
        match.Settings.SetString(Constants.Settings.CurrentRoom, "");
        Add(new MatchResults(match, Outcome));
    }
}
