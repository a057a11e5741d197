/*
 * Decides when a new match may begin, counts down to it and lays the board. StartWhenReady
 * launches the countdown, which ends in StartMatch, either directly or, in an MP room, through a
 * call to all clients. StartMatch lays and fills the board, chooses who opens and schedules the
 * first turn. LayBoard also serves a resumed match, and the HasBoard flag it sets keeps a new
 * start from following.
 */
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Start;

/// <summary>Puts the board on the table and begins a new match.</summary>
internal sealed class MatchStart(MatchContext match) : Node
{
    private Routine? countdown;

    public bool HasBoard { get; private set; }

    private GameManager Director => match.Director;

    private RoomType RoomType => match.RoomInfo.SelectedRoomType;

    /// <summary>
    /// Readiness of the whole player list matters only in an MP room, and not while the opponent is
    /// away. Elsewhere it is enough that the local player is set up.
    /// </summary>
    public bool AllPlayersReady() =>
        match.Rooms.InRoom
        && match.RoomInfo.LocalPlayer is { IsSetUp: true }
        && (RoomType != RoomType.MP
            || Director.IsOpponentAway
            || match.Rooms.PlayerList.All(static player => player.IsReady));

    public void StartWhenReady()
    {
        // The countdown field is never cleared, so repeated calls launch it once at most.
        if (countdown is null && !HasBoard && !Director.Resume.IsPending && AllPlayersReady())
        {
            Director.GameState = GameState.StartMatch;
            countdown = this.Run(CountDownToStart());
        }
    }

    public void StartMatch()
    {
        if (HasBoard || Director.IsGameOver || match.RoomInfo.LocalPlayer is not { IsSetUp: true })
        {
            return;
        }

        // In an MP room, a client that is not the master may still be waiting to take the timer
        // over. Stopping its countdown keeps it from calling StartMatch again if it becomes the
        // master later.
        countdown?.Stop();
        Director.TotalMatchTime = 0;
        LayBoard();
        match.Grid.FillGrid();
        Director.Rounds.ResetRounds();

        // Each client draws for itself; the master's choice is streamed to the other before the first turn.
        Director.Turns.CurrentPlayerIndex = new FirstTurn(match).SelectRandomPlayer().PlayerKey;
        Log.LogInformation("SelectRandomPlayer {Key}", Director.Turns.CurrentPlayerIndex);
        Director.HandOver.ScheduleTurn();

        match.RoomManager.Snapshots.SaveStaticRoomData();
        if (match.Rooms.IsMasterClient)
        {
            Director.SyncGame();
        }
    }

    /// <summary>Shows the board's tiles, still without pieces.</summary>
    public void LayBoard()
    {
        HasBoard = true;
        Director.GameState = GameState.SetCurrentPlayer;
        var stats = match.Services.MatchStats;
        (stats.RoundsCount, stats.MovesPerRound) = (Director.TotalRounds, Director.RuleSet.MovesPerRound);

        // Item index 0 names the pieces of whoever opened the room, even after the master's role has moved on.
        var grid = match.Grid;
        grid.CreateGrid();
        // The lowest key marks the room's opener. With keys 3 and 5, client 3 keeps the order and
        // client 5 swaps types 0 and 1; a lone player never swaps.
        if (match.RoomInfo.LocalPlayer!.PlayerKey != match.RoomInfo.NetworkPlayers.Keys.Min())
        {
            grid.ItemTypes.Swap(0, 1);
        }

        grid.ShowGrid();
        grid.View.Dim(true);
    }

    private IEnumerable<Wait> CountDownToStart()
    {
        const float seconds = Constants.Timer.BaseStartMatchTime;
        // MP waits on the timer shared by the room, PvAI waits the same seconds locally, and SP
        // starts at once.
        if (RoomType == RoomType.MP)
        {
            yield return Wait.For(match.Services.Timers.WaitAsMaster(Constants.Key.StartMatch, seconds));
            Director.View.Call(Constants.Rpc.StartMatch, RpcTarget.All);
            yield break;
        }

        if (RoomType == RoomType.PvAI)
        {
            yield return Wait.Seconds(seconds);
        }

        StartMatch();
    }
}
