using LinkDuel.Game.Board.Links.Execution;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Sync;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Board.Links;

/// <summary>
/// The link controller: it turns touches into a link, mirrors each step to the other client, executes the link and
/// gives control back. The bot's controller derives from it.
/// </summary>
public class PlayerController : Node, IUpdatable
{
    private const float TestingDelay = 2.5f;

    /// <summary>On the timer, just above the board.</summary>
    private static readonly Vector2 ExecuteButtonPlace = new(0, 43);

    private readonly PointerWatch pointer;

    public PlayerController(MatchContext match, int viewId = ViewIds.LinkController)
    {
        Match = match;
        Calls = new LinkCalls(match, this, Own(match.Rooms.BindSceneView(viewId)));
        Touch = new LinkTouch(match, this);
        pointer = new PointerWatch(match, this);
        Builder = new LinkBuilder(match, this);
        Squares = new SquareLinks(match, this);
        Execution = new LinkExecution(match, this);
        Collector = new PieceCollector(match, this);
        Merge = new PowerUpMerge(match, this);
        Countdown = new ExecutionCountdown(match, this);
        HandBack = Add(new ControlHandBack(match, this, OnControlRegained));
        SquareMark = Add(new SquareMark());
        ExecuteButton = Add(new ExecuteButton { Position = ExecuteButtonPlace, Clicked = RpcExecuteLink });
    }

    /// <summary>The link being drawn or executed, first tile first.</summary>
    public IReadOnlyList<GridTile> TileLink => Link.Tiles;

    /// <summary>The cells that the square ability has marked; the ability fills it.</summary>
    public List<Cell> ClosedLink => Link.Closed;

    public IReadOnlyList<GridItem> PowerUpsInLink => Link.PowerUps;

    /// <summary>The step from the link's last tile but one to its last; none with fewer than two.</summary>
    public Cell LastStep => Link.LastStep;

    /// <summary>The item index of the power-up that the link would leave behind, if any.</summary>
    public int? SpecialToSpawn => Link.PowerUps.Count + Link.Specials.Count > 0
        ? null
        : SpecialLinks.RewardOf(SpecialIndex, LastStep, Match.Prefabs.Board);

    public int MinimumLinkSize { get; set; } = 2;

    /// <summary>Whether letting go executes the link, rather than offering <see cref="ExecuteButton"/>.</summary>
    public bool AutoExecute { get; set; } = true;

    public ExecutionPace Pace { get; set; } = new();

    /// <summary>Setting it starts the countdown, at whose end the board collapses and control returns.</summary>
    public bool IsExecuting { get; set; }

    /// <summary>The seconds that the execution lasts at least from now.</summary>
    public float ExecuteTimeOut { get; set; }

    public bool CanControl { get; set; }

    public bool IsTryingRegainControl => HandBack.IsTrying;

    public SquareMark SquareMark { get; }

    public ExecuteButton ExecuteButton { get; }

    /// <summary>Which of the rule set's rewarded link sizes the link reaches, -1 for none.</summary>
    internal int SpecialIndex { get; set; } = SpecialLinks.None;

    /// <summary>Whether a rainbow piece has been seen on the board.</summary>
    internal bool IsSelectingPowerUp { get; set; }

    internal Link Link { get; } = new();

    internal LinkCalls Calls { get; }

    internal LinkTouch Touch { get; }

    internal LinkBuilder Builder { get; }

    internal SquareLinks Squares { get; }

    internal LinkExecution Execution { get; }

    internal PieceCollector Collector { get; }

    internal PowerUpMerge Merge { get; }

    internal ExecutionCountdown Countdown { get; }

    internal ControlHandBack HandBack { get; }

    protected MatchContext Match { get; }

    public virtual void Update()
    {
        if (Match.Director.IsGameOver && Link.Count > 0 && !IsExecuting)
        {
            CancelExecuteLink();
        }
        else if (this == Match.MainController)
        {
            pointer.Tick();
        }

        Countdown.Tick();
        HandBack.Retry();
    }

    public void Setup() => Match.Sync.SetLocalPlayerInPhase(GamePhases.Idle);

    public void SetExecuteTime(float executeTime, float multiplier, float minimum) =>
        Pace = Pace with { ExecuteTime = executeTime, Multiplier = multiplier, Minimum = minimum };

    /// <summary>Has every client execute the link as it stands.</summary>
    public void RpcExecuteLink() => Calls.SendExecuteLink(TileLink, RpcTarget.All);

    /// <summary>For trying out a slow line: executes the link here at once, and on the others seconds later.</summary>
    public void ExecuteLinkDelayTesting()
    {
        List<GridTile> tiles = [.. TileLink];
        Execution.Execute(tiles);
        this.CallAfter(TestingDelay, () => Calls.SendExecuteLink(tiles, RpcTarget.Others));
    }

    /// <summary>The tile's place in the link, or -1.</summary>
    public int GetIndexInLink(GridTile tile) => Link.Tiles.IndexOf(tile);

    /// <summary>Takes the link one tile towards a held pointer that has run ahead of it.</summary>
    public void AnticipateDirection() => pointer.AnticipateDirection();

    /// <summary>If the link has come round to its first tile at this cell, marks every piece of its types.</summary>
    public void CheckClosedLink(Cell cell) => Squares.CheckClosedLink(cell);

    /// <summary>Gives the link up. Any client may call it; the acting one tells the others.</summary>
    public void CancelExecuteLinkRpc()
    {
        Builder.Unmark();
        Calls.SendCancel();
        IsExecuting = false;
    }

    /// <summary>Undoes the link on this client.</summary>
    public void CancelExecuteLink() => Builder.Cancel();

    /// <summary>Undoes the link on this client, unless the client is still executing it.</summary>
    public void CancelUnexecutedLink()
    {
        if (!IsExecuting)
        {
            CancelExecuteLink();
        }
    }

    public void ResetSelectables() => Builder.ResetSelectables();

    public void CheckSelectables() => Builder.CheckSelectables();

    /// <summary>Hits the piece of a cell. It leaves the board at once, and is seen to burst after the delay.</summary>
    public void CollectItemAtTile(Cell cell, float delay = 0) => Collector.CollectAt(cell, delay);

    /// <summary>Has every client hit a cell, in the server's order.</summary>
    public void RpcCollectItemAtTile(Cell cell, float delay) => Calls.SendCollect(cell, delay);

    /// <summary>Shows that the link has closed a square.</summary>
    public void MarkSquare() => Squares.Mark();

    /// <summary>Sends a wave of light from the square over the board, in the colour of whoever is on turn.</summary>
    public void GlowAroundSquare(Color playerColor, Color opponentColor) => Squares.Glow(playerColor, opponentColor);

    public void RpcGlowAroundSquare(Color playerColor, Color opponentColor) =>
        Calls.SendGlow(playerColor, opponentColor);

    /// <summary>Takes control for some seconds, while the clock runs on.</summary>
    public void LoseControl(float delay) => HandBack.Lose(delay);

    /// <summary>
    /// Takes control and stops the clock: for some seconds or, with 0, until the execution has ended.
    /// </summary>
    public void LoseControlPauseTime(float delay) => HandBack.LoseAndPause(delay);

    /// <summary>Gives control back, as soon as every client's board is at rest.</summary>
    public void RegainControl() => HandBack.Regain();

    protected override void Awake() => Calls.Bind();

    protected override void Start() => Setup();

    protected virtual void OnControlRegained()
    {
    }
}
