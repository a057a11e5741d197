using LinkDuel.Game.Match.Rooms;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Start;

/// <summary>
/// Puts the board on the table and begins play: for a new match, or for one that this client has rejoined.
/// </summary>
internal sealed class MatchStart(MatchContext match) : Node
{
    public bool HasBoard { get; private set; }

    private GameManager Director => match.Director;

    private RoomType RoomType => match.RoomInfo.SelectedRoomType;

    public bool AllPlayersReady() => match.Rooms.InRoom
        && match.RoomInfo.LocalPlayer is { IsSetUp: true }
        && (RoomType != RoomType.MP || match.Rooms.PlayerList.All(static player => player.IsReady));

    public void StartWhenReady()
    {
        if (Director.GameState != GameState.PrepareMatch
            || match.Rooms.CurrentRoom is not { IsMatchStarted: false }
            || !AllPlayersReady())
        {
            return;
        }

        Director.GameState = GameState.StartMatch;
        switch (RoomType)
        {
            case RoomType.SP:
                StartMatch();
                break;
            case RoomType.PvAI:
                this.CallAfter(Constants.Timer.BaseStartMatchTime, StartMatch);
                break;
            default:
                match.Services.Timers.StartEvent(Constants.Key.StartMatch, Constants.Timer.BaseStartMatchTime);
                break;
        }
    }

    public void StartMatch()
    {
        if (HasBoard || Director.IsGameOver || match.RoomInfo.LocalPlayer is not { IsSetUp: true })
        {
            return;
        }

        Director.TotalMatchTime = 0;
        LayBoard(match.Grid.FillGrid);
        Director.Rounds.ResetRounds();

        // Each client draws for itself; the master's choice is streamed to the other before the first turn.
        var turns = Director.Turns;
        turns.CurrentPlayerIndex = turns.StartingPlayerIndex = new FirstTurn(match).SelectRandomPlayer().PlayerKey;
        Log.LogInformation("SelectRandomPlayer {Key}", turns.StartingPlayerIndex);
        turns.ScheduleTurn();

        match.RoomManager.Snapshots.SaveStaticRoomData();
        if (match.Rooms.IsMasterClient)
        {
            Director.SyncGame();
        }
    }

    /// <summary>A client is back: it rebuilds the turn, and everyone's clock runs on.</summary>
    public void ResumeMatch(RoomPlayer sender)
    {
        if (Director.IsGameOver || Director.Connection.IsTechnical || match.Rooms.CurrentRoom?.IsMatchStarted != true)
        {
            return;
        }

        if (sender.IsLocal && !HasBoard)
        {
            LayBoard(match.Grid.RestoreFillGrid);
            Director.Rounds.UpdateRounds();
            Director.Turns.BeginTurn();
            Director.Mixer?.OnRejoinActions();
        }

        Director.ResumeTime();
        match.Hud.ConnectionLoss.Hide();
    }

    private void LayBoard(Action fill)
    {
        HasBoard = true;
        Director.GameState = GameState.SetCurrentPlayer;
        var stats = match.Services.MatchStats;
        (stats.RoundsCount, stats.MovesPerRound) = (Director.TotalRounds, Director.RuleSet.MovesPerRound);

        // Item index 0 names the pieces of whoever opened the room, even after the master's role has moved on.
        var grid = match.Grid;
        grid.CreateGrid();
        if (match.RoomInfo.LocalPlayer!.PlayerKey != match.RoomInfo.NetworkPlayers.Keys.Min())
        {
            grid.ItemTypes.Swap(0, 1);
        }

        fill();
        grid.ShowGrid();
        grid.View.Dim(true);
    }
}
