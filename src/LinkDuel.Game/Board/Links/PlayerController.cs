using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Links;

/// <summary>The link controller.</summary>
public class PlayerController : Node, IUpdatable
{
    public PlayerController(MatchContext match, int viewId = 3)
    {
        Match = match;
        Calls = new LinkCalls(viewId);
        SquareMark = Add(new ParticleSystem(new ParticleStyle("fx/spark")));
    }

    public IReadOnlyList<GridTile> TileLink { get; } = [];

    public List<Cell> ClosedLink { get; } = [];

    public IReadOnlyList<GridItem> PowerUpsInLink { get; } = [];

    public Cell LastStep { get; }

    public int MinimumLinkSize { get; set; } = 2;

    public bool AutoExecute { get; set; } = true;

    public bool IsExecuting { get; set; }

    public bool CanControl { get; set; }

    public bool IsTryingRegainControl { get; private set; }

    public float ExecuteTimeOut { get; set; }

    public ParticleSystem SquareMark { get; }

    public Node ExecuteButton { get; } = new();

    internal LinkCalls Calls { get; }

    internal LinkTouch Touch { get; } = new();

    protected MatchContext Match { get; }

    public virtual void Update() { }

    public void Setup() => Log.LogTrace("Setup");

    public void SetExecuteTime(float executeTime, float multiplier, float minimum) => Log.LogTrace("SetExecuteTime");

    public void RpcExecuteLink() => Log.LogTrace("RpcExecuteLink");

    public void CancelExecuteLinkRpc() => Log.LogTrace("CancelExecuteLinkRpc");

    public void CancelExecuteLink() => Log.LogTrace("CancelExecuteLink");

    public void AbandonLink() => Log.LogTrace("AbandonLink");

    public void ResetSelectables() => Log.LogTrace("ResetSelectables");

    public void CheckSelectables() => Log.LogTrace("CheckSelectables");

    public void CollectItemAtTile(Cell cell, float delay = 0) => Log.LogTrace("CollectItemAtTile");

    public void RpcCollectItemAtTile(Cell cell, float delay) => Log.LogTrace("RpcCollectItemAtTile");

    public void MarkSquare() => Log.LogTrace("MarkSquare");

    public void GlowAroundSquare(Color playerColor, Color opponentColor) => Log.LogTrace("GlowAroundSquare");

    public void RpcGlowAroundSquare(Color playerColor, Color opponentColor) => Log.LogTrace("RpcGlowAroundSquare");

    public void LoseControl(float delay) => Log.LogTrace("LoseControl");

    public void LoseControlPauseTime(float delay) => Log.LogTrace("LoseControlPauseTime");

    public void RegainControl() => OnControlRegained();

    protected virtual void OnControlRegained() { }
}

internal sealed class LinkCalls(int viewId)
{
    public bool IsActing => viewId < 0;

    public void SendAddToExecuteList(string name, float timeOut, bool stack) => _ = viewId;

    public void SendRemoveFromExecuteList(string name) => _ = viewId;
}

internal sealed class LinkTouch
{
    public GridTile? Last { get; private set; }

    public void Select(GridTile tile, bool isAIMove) => Last = tile;
}
