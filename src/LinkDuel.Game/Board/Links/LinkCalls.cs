/*
 * Carries the steps of a link between the clients and keeps count of the hits under way. The Send
 * methods put a step into a remote call; Bind registers the handlers that pass incoming calls to
 * the builder, the execution, the countdown and the squares. Handlers that receive cells or times
 * check them first and drop, with a warning, what does not fit. The controller needs its Builder
 * and Countdown before Bind runs, because both are read while binding.
 */
using LinkDuel.Game.Match;
using LinkDuel.Network.Rooms;
using static LinkDuel.Game.Common.Constants;

namespace LinkDuel.Game.Board.Links;

/// <summary>
/// The link controller's remote calls. Only the acting client, which owns the player on turn, is listened to, and only
/// as long as what it says makes sense.
/// </summary>
internal sealed class LinkCalls(MatchContext match, PlayerController controller, NetworkView view)
{
    /// <summary>No effect lasts this many seconds.</summary>
    private const float LongestDelay = 30;

    /// <summary>
    /// Raised by SendCollect and lowered by OnCollect. ExecutionCountdown does not end an execution
    /// while it is above zero.
    /// </summary>
    private int awaitedEchoes;

    /// <summary>
    /// False also while nobody is on turn.
    /// </summary>
    public bool IsActing => match.Director.CurrentPlayer is { IsMine: true };

    /// <summary>Whether a hit that this client sent through the server is still on its way back.</summary>
    public bool AwaitsEcho => awaitedEchoes > 0;

    /// <summary>
    /// Sent with each start and add, so that LinkBuilder.Add can refuse a step whose player is not
    /// the one on turn at the receiver.
    /// </summary>
    private int PlayerKey => match.Director.CurrentPlayer?.PlayerKey ?? 0;

    public void Bind()
    {
        BindBuilding();
        BindExecution();
    }

    public void SendStart(Cell cell) => view.Call(Rpc.LinkStartByGrid, RpcTarget.Others, cell.X, cell.Y, PlayerKey);

    public void SendAdd(Cell cell, Cell last) =>
        view.Call(Rpc.LinkAddByGrid, RpcTarget.Others, cell.X, cell.Y, last.X, last.Y, PlayerKey);

    /// <summary>
    /// LinkBuilder.RemoveAfter takes the tile off its own link first, so only the others need to be
    /// told.
    /// </summary>
    public void SendRemove(Cell cell) => view.Call(Rpc.LinkRemoveByGrid, RpcTarget.Others, cell.X, cell.Y);

    public void SendRemoveAfter(Cell cell) => view.Call(Rpc.LinkRemoveAfterByGrid, RpcTarget.Others, cell.X, cell.Y);

    public void SendLinkType(int type, bool isRainbow) =>
        view.Call(Rpc.UpdateLinkType, RpcTarget.Others, type, isRainbow);

    public void SendCheckSelectables() => view.Call(Rpc.CheckSelectables, RpcTarget.Others);

    public void SendIsSelectingPowerUp() => SendIfActing(Rpc.ChangeIsSelectingPowerup, RpcTarget.All, true);

    public void SendCancel() => SendIfActing(Rpc.CancelExecuteLink, RpcTarget.All);

    public void SendGlow(Color player, Color opponent) =>
        SendIfActing(Rpc.GlowAroundSquare, RpcTarget.All, player.ToHex(), opponent.ToHex());

    /// <summary>
    /// The cells travel as two arrays of equal length, matched by position: (2,3) and (3,3) become
    /// [2, 3] and [3, 3]. The order is that of the link, so the last entry is where it ends.
    /// </summary>
    public void SendExecuteLink(IReadOnlyList<GridTile> tiles, RpcTarget target) => SendIfActing(
        Rpc.ExecuteLink,
        target,
        tiles.Select(static tile => tile.Cell.X).ToArray(),
        tiles.Select(static tile => tile.Cell.Y).ToArray());

    public void SendLastInLink(Cell cell, float delay) =>
        SendIfActing(Rpc.ExecuteLastInLink, RpcTarget.Others, cell.X, cell.Y, delay);

    public void SendCollect(Cell cell, float delay)
    {
        // Uses the same condition as SendIfActing, so the count rises only when a call really goes
        // out. The call returns to its sender through the server, and that return lowers the
        // count.
        awaitedEchoes += IsActing ? 1 : 0;
        SendIfActing(Rpc.CollectItemAtTile, RpcTarget.AllViaServer, cell.X, cell.Y, delay);
    }

    public void SendAddToExecuteList(string name, float timeOut, bool stack) =>
        SendIfActing(Rpc.AddToExecuteList, RpcTarget.All, name, timeOut, stack);

    public void SendRemoveFromExecuteList(string name) => SendIfActing(Rpc.RemoveFromExecuteList, RpcTarget.All, name);

    /// <summary>
    /// ExecutionCountdown calls this on every client, but only the acting one sends; the watching
    /// one notes it through HearEnd.
    /// </summary>
    public void SendEnd() => SendIfActing(Rpc.EndExecuteLink, RpcTarget.Others);

    /// <summary>
    /// Puts the hash before the digits that were sent, and falls back to white if the text is no
    /// colour.
    /// </summary>
    private static Color ColorOf(string hex) => Color.TryParse($"#{hex}", out var color) ? color : Color.White;

    private void BindBuilding()
    {
        var builder = controller.Builder;
        view.On<int, int, int>(
            Rpc.LinkStartByGrid, (x, y, key) => At(x, y, tile => builder.Start(tile, key)), IsFromActing);
        // The last cell's coordinates arrive but are not used: the tile joins the end of the
        // receiver's own link.
        view.On<int, int, int, int, int>(
            Rpc.LinkAddByGrid, (x, y, _, _, key) => At(x, y, tile => builder.Add(tile, key)), IsFromActing);
        view.On<int, int>(Rpc.LinkRemoveByGrid, (x, y) => At(x, y, builder.Remove), IsFromActing);
        view.On<int, int>(Rpc.LinkRemoveAfterByGrid, (x, y) => At(x, y, builder.RemoveAfter), IsFromActing);
        view.On<int, bool>(Rpc.UpdateLinkType, builder.UpdateLinkType, IsFromActing);
        view.On(Rpc.CheckSelectables, builder.CheckSelectables, IsFromActing);
        view.On(Rpc.ResetSelectables, builder.ResetSelectables, IsFromActing);
        view.On(Rpc.AnticipateDirection, controller.AnticipateDirection, IsFromActing);
        view.On<bool>(Rpc.ChangeIsSelectingPowerup, value => controller.IsSelectingPowerUp = value, IsFromActing);
        view.On(Rpc.CancelExecuteLink, controller.CancelUnexecutedLink, IsFromActing);
        view.On<string, string>(
            Rpc.GlowAroundSquare,
            (mine, theirs) => controller.Squares.Glow(ColorOf(mine), ColorOf(theirs)),
            IsFromActing);
    }

    private void BindExecution()
    {
        view.On<int[], int[]>(Rpc.ExecuteLink, OnExecuteLink, IsFromActing);
        view.On<int, int, float>(Rpc.CollectItemAtTile, OnCollect, IsFromActing);
        view.On<string, float, bool>(Rpc.AddToExecuteList, OnAddToExecuteList, IsFromActing);
        view.On(Rpc.EndExecuteLink, controller.Countdown.HearEnd, IsFromActing);

        // These two only confirm what each client times for itself, so that all do it in the same order.
        view.On<string>(Rpc.RemoveFromExecuteList, static _ => { }, IsFromActing);
        view.On<int, int, float>(Rpc.ExecuteLastInLink, static (_, _, _) => { }, IsFromActing);
    }

    private void OnExecuteLink(int[] xs, int[] ys)
    {
        // Zip stops at the shorter array, OfType drops cells off the board and Distinct drops
        // repeats, so any of these makes the counts differ. Three xs with two ys give two tiles
        // and are refused; for two xs with three ys, only the comparison of lengths tells. Two
        // empty arrays pass, and Execute then cancels the link as too short.
        var tiles = xs.Zip(ys, match.Grid.GetTileByGrid).OfType<GridTile>().Distinct().ToList();
        if (Expect(tiles.Count == xs.Length && xs.Length == ys.Length, "cells that form no link"))
        {
            controller.Execution.Execute(tiles);
        }
    }

    private void OnCollect(int x, int y, float delay)
    {
        // Lowered before the delay is checked, so that a hit refused for its delay does not keep
        // the countdown waiting.
        awaitedEchoes -= view.Sender is { IsLocal: true } ? 1 : 0;
        if (IsDuration(delay))
        {
            At(x, y, tile => controller.CollectItemAtTile(tile.Cell, delay));
        }
    }

    private void OnAddToExecuteList(string name, float timeOut, bool stack)
    {
        if (IsDuration(timeOut))
        {
            // The name plays no part here. With 0.5 seconds left, a call for 2 gives 2.5 if it
            // stacks and 2 if it does not.
            controller.Countdown.Extend(timeOut, stack);
        }
    }

    private void At(int x, int y, Action<GridTile> handle)
    {
        var tile = match.Grid.GetTileByGrid(x, y);
        if (Expect(tile is not null, "a cell off the board"))
        {
            // Expect has returned true, so the tile is not null; the compiler cannot see that
            // through the call.
            handle(tile!);
        }
    }

    /// <summary>
    /// Both ends count as possible, 0 and 30. NaN fails both comparisons and is refused too.
    /// </summary>
    private bool IsDuration(float seconds) => Expect(seconds is >= 0 and <= LongestDelay, "an impossible time");

    /// <summary>
    /// Hands the condition back, so that a caller can test and log in one step.
    /// </summary>
    private bool Expect(bool condition, string fault)
    {
        if (!condition)
        {
            match.Stage.Log.LogWarning("Ignored a link call with {Fault}", fault);
        }

        return condition;
    }

    private bool IsFromActing(RoomPlayer sender) => match.Director.IsActing(sender);

    /// <summary>
    /// Does nothing on a watching client, so code that runs on every client, such as PowerUpMerge,
    /// can call the senders without asking whose turn it is.
    /// </summary>
    private void SendIfActing(string name, RpcTarget target, params NetValue[] arguments)
    {
        if (IsActing)
        {
            view.Call(name, target, arguments);
        }
    }
}
