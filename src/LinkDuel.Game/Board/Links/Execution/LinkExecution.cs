/*
 * Takes a released link from the first check to the payment. Execute prepares the shared state,
 * CollectPieces has each tile hit after a growing delay, PayMove charges the turn on the client
 * that owns the player, and SpawnSpecial leaves the reward on the end tile. Order matters: EndTile
 * and TotalTime are set on the way and read by later steps, EndTile also by PieceCollector.
 * ExecutionCountdown ends the execution, but not before ExecuteTimeOut has run down.
 */
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Sync;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Board.Links.Execution;

/// <summary>
/// Executes a link, on every client alike: its pieces leave the board at once and burst one after another.
/// </summary>
internal sealed class LinkExecution(MatchContext match, PlayerController controller)
{
    private const float ExtraMoveNoticeDelay = 0.2f;

    /// <summary>The seconds from the release until the link's last piece has had its turn.</summary>
    public float TotalTime { get; set; }

    /// <summary>The tile on which the player let go.</summary>
    public GridTile? EndTile { get; private set; }

    private Link Link => controller.Link;

    private GameManager Director => match.Director;

    public void Execute(List<GridTile> tiles)
    {
        if (controller.IsExecuting)
        {
            return;
        }

        Director.CatchUp();
        match.Sync.SetLocalPlayerInPhase(GamePhases.Executing);
        // Placed after the guard, so that a second call during an execution does not shuffle
        // again.
        match.RoomManager.ShuffleSeed();
        controller.Countdown.Begin();
        controller.Builder.Adopt(tiles);
        controller.Builder.Unmark();
        // Counts the adopted link, not the argument. The test for zero keeps Link.Tiles[^1] valid
        // below, even with a minimum size of 0.
        if (Link.Count < controller.MinimumLinkSize || Link.Count == 0)
        {
            controller.CancelExecuteLink();
            controller.ExecuteTimeOut = 0;
            return;
        }

        var cells = string.Join(' ', tiles.Select(static tile => tile.Cell));
        match.Stage.Log.LogInformation("Executing the link {Cells}.", cells);
        var reward = controller.SpecialToSpawn;
        // Read before CollectPieces, which may move a lone power-up's tile to the end of the list;
        // PieceCollector sends that power-up here.
        EndTile = Link.Tiles[^1];
        Director.Mixer?.LinkExecuteActions();
        CollectPieces();
        PayMove();
        controller.Squares.TryToExecuteAbility();
        if (reward is { } itemIndex)
        {
            SpawnSpecial(itemIndex, EndTile);
        }

        controller.LoseControlPauseTime(0);
    }

    private void CollectPieces()
    {
        // A lone power-up goes last, so that it can fly to where the link ended.
        if (Link.FreePowerUp?.Tile is { } powerUpTile && Link.Tiles.Remove(powerUpTile))
        {
            Link.Tiles.Add(powerUpTile);
        }

        controller.PlaySound(Link.Tiles[0].CurrentItem?.Sounds.ExecuteItem);
        var (pace, step, lastDelay) = (controller.Pace, controller.Pace.ExecuteTime, 0f);
        TotalTime = 0;
        // The steps shrink: at the default pace, three plain pieces without extra time are hit at
        // 0, 0.1 and 0.19, TotalTime ends at 0.271 and the merge is due at 0.19 + 0.03 = 0.22. A
        // power-up sets the step back to its full length.
        foreach (var tile in Link.Tiles.ToArray())
        {
            tile.Connector.Withdraw(TotalTime);
            if (tile.CurrentItem is not { } piece)
            {
                continue;
            }

            var extra = piece.Template.ExtraExecuteTime;
            (step, lastDelay) = (piece.IsPowerUp ? pace.ExecuteTime : step, TotalTime);
            controller.ExecuteTimeOut += extra;
            controller.CollectItemAtTile(tile.Cell, TotalTime);
            // The extra time of merging power-ups lengthens only the time-out, not the wait of the
            // pieces behind them.
            TotalTime += step + (piece.IsPowerUp && Link.IsMerge ? 0 : extra);
            step = pace.StepAfter(step);
        }

        controller.ExecuteTimeOut += TotalTime;
        controller.Merge.Schedule(Link.Tiles[^1], lastDelay + pace.SwellTime);
    }

    private void PayMove()
    {
        if (Director.CurrentPlayer is not { IsMine: true } player)
        {
            return;
        }

        var rules = Director.RuleSet;
        player.View.Call(Constants.Rpc.ChangeMoves, RpcTarget.All, -1);
        Director.GetExtraMove |= Reaches(rules.ExtraMoveAtLink) || (match.Grid.ExtraMoveOnMerge && Link.IsMerge);
        if (Director.GetExtraMove)
        {
            player.View.Call(Constants.Rpc.ChangeMoves, RpcTarget.All, 1);
            controller.CallAfter(ExtraMoveNoticeDelay, match.Guidance.ExtraMoveEarned.Raise);
        }

        if (Reaches(rules.ExtraTimeAtLink))
        {
            Director.View.Call(Constants.Rpc.ChangeTime, RpcTarget.All, Link.Count);
        }

        controller.Calls.SendRemoveFromExecuteList(controller.Name);
    }

    /// <summary>
    /// A negative size switches a reward off: with -1 no link earns it, with 5 a link of five or
    /// more does.
    /// </summary>
    private bool Reaches(int linkSize) => linkSize >= 0 && Link.Count >= linkSize;

    private void SpawnSpecial(int itemIndex, GridTile tile)
    {
        // A piece that is leaving the tile is found again as its previous one; one that stays keeps its place.
        if (tile.CurrentItem is null or { IsMoving: true })
        {
            match.Grid.SpawnHiddenItem(itemIndex, tile, TotalTime + controller.Pace.SwellTime);
        }
    }
}
