using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Sync;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Board.Filling;

/// <summary>
/// The board's place in the room: the seed that it hears of, the master's word to collapse, and its stream.
/// </summary>
internal sealed class BoardSync(MatchContext match, BoardCollapse collapse) : Node, IUpdatable, IRoomListener
{
    private NetworkView view = null!;
    private Routine? pendingAwait;
    private bool owesReport;

    /// <summary>The seed of a collapse that the master called for while this client was still busy.</summary>
    private int? postponedSeed;

    public bool IsTryingToCollapse { get; private set; }

    public bool IsCollapseDue => owesReport || IsTryingToCollapse;

    private GridManager Grid => match.Grid;

    private bool IsBusy => match.Effects.IsBusy || match.Controller.IsExecuting || pendingAwait is { IsRunning: true };

    public void AwaitCollapseAfter(float delay)
    {
        collapse.CancelRest();
        pendingAwait?.Stop();
        pendingAwait = this.CallAfter(delay, AwaitCollapse);
    }

    public void AwaitCollapse()
    {
        collapse.FinishRefill();
        collapse.CancelRest();
        pendingAwait?.Stop();
        owesReport = true;
        Report();
    }

    public void Collapse()
    {
        IsTryingToCollapse = false;
        collapse.Collapse();
    }

    public void SendCollapse()
    {
        if (match.Rooms.IsMasterClient)
        {
            // Through the server, so that a seed still on its way reaches the master and the others on one side of it.
            view.Call(Constants.Rpc.CollapseTiles, RpcTarget.AllViaServer);
        }
    }

    public void SendRemoveItem(Cell cell) => view.Call(Constants.Rpc.RemoveItem, RpcTarget.All, cell.X, cell.Y);

    public void Update()
    {
        Report();
        if (postponedSeed is { } seed && !IsBusy)
        {
            CollapseWith(seed);
        }

        if (!IsTryingToCollapse)
        {
            return;
        }

        Grid.GridSeed = Grid.NextGridSeed;
        var sync = match.Sync;
        if (match.Rooms.IsMasterClient && !sync.AnyObjectorsForPhaseShift && sync.AreAllPlayersInTheSamePhase()
            && sync.IsGridSeedSynced())
        {
            IsTryingToCollapse = false;
            SendCollapse();
        }
    }

    public void OnRoomPropertiesUpdate(PropertyTable changed) =>
        Grid.NextGridSeed = changed.GetInt(Constants.Key.GridSeed, Grid.NextGridSeed);

    protected override void Awake()
    {
        Own(match.Rooms.Listen(this));
        view = Own(match.Rooms.BindSceneView(ViewIds.Board));
        view.Stream(writer => writer.Write(Grid.SyncedGrid), reader => Grid.SyncedGrid = reader.ReadText());
        view.On(Constants.Rpc.CollapseTiles, OnCollapseTiles, static sender => sender.IsMasterClient);
        view.On<int, int>(
            Constants.Rpc.RemoveItem,
            (x, y) => Grid.RemoveItem(new Cell(x, y)),
            match.Director.IsActing);
    }

    /// <summary>Says that the execution has ended, once no effect of this client will change the board again.</summary>
    private void Report()
    {
        if (owesReport && !match.Effects.IsBusy)
        {
            (owesReport, IsTryingToCollapse) = (false, true);
            match.Sync.SetLocalPlayerInPhase(GamePhases.ExecuteEnded);
        }
    }

    private void OnCollapseTiles()
    {
        if (!match.Director.Opening.HasBoard)
        {
            return;
        }

        if (IsBusy)
        {
            postponedSeed = Grid.NextGridSeed;
        }
        else
        {
            CollapseWith(Grid.NextGridSeed);
        }
    }

    private void CollapseWith(int seed)
    {
        (postponedSeed, owesReport, Grid.GridSeed) = (null, false, seed);
        Collapse();
    }
}
