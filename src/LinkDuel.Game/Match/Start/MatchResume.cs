using LinkDuel.Game.Match.Rooms;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Start;

/// <summary>
/// Brings a client back into its match. The one that stayed plays on alone until the next move is due, so a match is
/// only ever resumed between two moves: the returning client asks with "ResumeMatch", and the master saves its snapshot
/// and answers with the same call. Against the bot, the last saved snapshot is the answer.
/// </summary>
internal sealed class MatchResume(MatchContext match) : Node, IUpdatable
{
    private bool owesAnswer;

    /// <summary>Whether this client has come back, and cannot follow the match until it has the snapshot.</summary>
    public bool IsPending { get; private set; } = match.Rooms.CurrentRoom is { } room
        && (room.IsMatchStarted || (room.IsRejoined && match.RoomInfo.SelectedRoomType == RoomType.MP));

    private GameManager Director => match.Director;

    private bool IsAgainstPerson => match.RoomInfo.SelectedRoomType == RoomType.MP;

    public void Ask()
    {
        // What this client said before it dropped out must not hold the next barrier, nor pass it.
        match.Sync.SetLocalPlayerFinishedTurn(false);
        if (!IsAgainstPerson || !match.Rooms.IsMasterClient)
        {
            Director.View.Call(Constants.Rpc.ResumeMatch, RpcTarget.All);
        }
    }

    public void ResumeMatch(RoomPlayer sender)
    {
        if (Director.IsGameOver || (sender.IsLocal && IsAgainstPerson))
        {
            return;
        }

        if (!IsPending && match.Rooms.IsMasterClient && IsAgainstPerson)
        {
            Director.Connection.IsOpponentAway = owesAnswer = true;
        }
        else if (IsPending && match.RoomInfo.LocalPlayer is { IsSetUp: true })
        {
            // A question to a master that waits itself means that nobody holds the match any more.
            Rebuild(isAnswer: sender.IsMasterClient);
        }
    }

    public void Update()
    {
        if (IsPending && !Director.IsGameOver && match.Rooms.CurrentRoom is { IsMatchFinished: true })
        {
            Director.Exit.ShowTransition();
            Director.LeaveMatch();
        }
        else if (Director.Connection.IsTechnical)
        {
            owesAnswer = false;
        }
        else if (owesAnswer && Director.IsAtRest && match.RoomInfo.LocalPlayer is { Bonus: <= 0 })
        {
            Answer();
        }
    }

    private void Answer()
    {
        owesAnswer = false;
        match.Controller.CancelExecuteLink();
        Director.SyncGame();
        match.RoomManager.Snapshots.SaveVariableRoomData();
        Director.View.Call(Constants.Rpc.ResumeMatch, RpcTarget.Others);
        Director.Connection.IsOpponentAway = false;
        PlayOn();
    }

    private void Rebuild(bool isAnswer)
    {
        IsPending = false;
        Director.Opening.LayBoard();
        if (!isAnswer || !match.RoomManager.Snapshots.RestoreMatch())
        {
            Log.LogWarning("The saved match cannot be restored");
            Director.LeaveMatch();
            return;
        }

        Director.Rounds.UpdateRounds();
        Director.Turns.SeatCurrentPlayer();
        Director.Mixer?.OnRejoinActions();
        PlayOn();
    }

    private void PlayOn()
    {
        Log.LogInformation("The match is resumed.");
        foreach (var player in match.RoomInfo.NetworkPlayers.Values)
        {
            player.PerkAbility.Deactivate();
        }

        match.Hud.Loading.Hide();
        match.Hud.ConnectionLoss.Hide();
        Director.Clock.ForgetTimeUp();
        Director.GameState = GameState.SetCurrentPlayer;
        match.Controller.LoseControlPauseTime(0);
        Director.Turns.BeginIntro();
    }
}
