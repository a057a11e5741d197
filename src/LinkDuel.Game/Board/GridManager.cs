using LinkDuel.Game.Board.Filling;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board;

/// <summary>
/// The board. Every client runs the same operations on it in the same order, so no piece ever crosses the network.
/// </summary>
public sealed class GridManager : Node
{
    /// <summary>The refill mode that fills gaps right after the collapse.</summary>
    public const int RefillAfterCollapse = 0;

    /// <summary>The refill mode that leaves gaps until the next turn starts.</summary>
    public const int RefillAtTurnStart = 1;

    /// <summary>The room between two tiles.</summary>
    public const int Gap = 1;

    private const int Span = 270;
    private const float RefillDelayPerRow = 0.01f;

    private readonly MatchContext match;
    private readonly List<GridTile> tiles = [];
    private readonly PieceSpawner spawner;
    private readonly BoardFiller filler;
    private readonly BoardCollapse collapse;
    private readonly BoardSync sync;
    private readonly EndOfTurnPieces despawns;
    private readonly BoardSkins skins;

    public GridManager(MatchContext match)
    {
        this.match = match;
        ItemTypes = [.. match.Prefabs.Board.StandardItemTypes];
        View = Add(new BoardView());
        despawns = Add(new EndOfTurnPieces(match));
        skins = Add(new BoardSkins(this));
        spawner = new PieceSpawner(match, despawns);
        filler = new BoardFiller(this, match.Stage.SharedRandom);
        collapse = Add(new BoardCollapse(match, filler));
        sync = Add(new BoardSync(match, collapse));
    }

    public BoardView View { get; }

    /// <summary>The number of columns and of rows.</summary>
    public Cell GridSize { get; set; } = new(7, 7);

    public int Width => GridSize.X;

    public int Height => GridSize.Y;

    public int CellSize => (Span / Math.Max(Width, Height)) - Gap;

    /// <summary>Row by row from the top left.</summary>
    public IReadOnlyList<GridTile> TileList => tiles;

    /// <summary>The pieces on the board, in the order of their tiles.</summary>
    public IEnumerable<GridItem> Pieces => tiles.Select(static tile => tile.CurrentItem).OfType<GridItem>();

    /// <summary>The colours by item index. The client that is not the master swaps the first two.</summary>
    public List<ScriptableGridItem> ItemTypes { get; }

    public RandomTileCursor Cursor { get; } = new();

    public int GridSeed { get; internal set; } = -1;

    /// <summary>The seed that the room announced last, which takes over at the next collapse.</summary>
    public int NextGridSeed { get; internal set; } = -2;

    /// <summary>The board as <see cref="SyncGrid"/> last wrote it down.</summary>
    public string SyncedGrid { get; set; } = "";

    /// <summary>The chance that a new piece has one of the players' colours.</summary>
    public float BoosterTypeChance { get; set; } = 0.125f;

    public float ItemDropDelay { get; set; } = 0.05f;

    public float ItemDropTime { get; set; } = 0.05f;

    /// <summary><see cref="RefillAfterCollapse"/>, <see cref="RefillAtTurnStart"/>, or else never.</summary>
    public int RefillGridAfter { get; set; }

    /// <summary>The seconds from a collapse, or from the start of a turn, to its refill.</summary>
    public float RefillDelay => Height * RefillDelayPerRow;

    public bool AllowDiagonal { get; set; } = true;

    public bool ExtraMoveOnMerge { get; set; } = true;

    public bool DisableTilesOnStart { get; set; }

    public IReadOnlyList<ScriptableGridPattern> StartPatterns { get; set; } = [];

    public ScriptableGridPattern? OverrideGridPattern { get; set; }

    public ScriptableGridPattern? OverrideDropPattern { get; set; }

    public IReadOnlyList<GridItem> DespawnAtEndOfRound => despawns.Pieces;

    public bool TryingToCollapse => sync.IsTryingToCollapse;

    /// <summary>From the end of an execution or a turn until the board collapses.</summary>
    public bool IsCollapseDue => sync.IsCollapseDue;

    /// <inheritdoc cref="BoardFiller.DropIndex"/>
    internal int DropIndex { get => filler.DropIndex; set => filler.DropIndex = value; }

    /// <summary>A tile's place in <see cref="TileList"/>.</summary>
    public int IndexOf(GridTile tile) => tile.Cell.X + (tile.Cell.Y * Width);

    public GridTile? GetTileByGrid(Cell cell) => GetTileByGrid(cell.X, cell.Y);

    /// <summary>The tile, or null off the board.</summary>
    public GridTile? GetTileByGrid(int x, int y) =>
        x >= 0 && x < Width && y >= 0 && y < Height ? tiles.ElementAtOrDefault(x + (y * Width)) : null;

    /// <summary>The tile, or the nearest one of the edge for a cell off the board.</summary>
    public GridTile GetNearestTile(Cell cell) =>
        tiles[Math.Clamp(cell.X, 0, Width - 1) + (Math.Clamp(cell.Y, 0, Height - 1) * Width)];

    /// <summary>The distance of two cells in world units, wherever their tiles are drawn just now.</summary>
    public float WorldDistance(Cell from, Cell to) => from.DistanceTo(to) * (CellSize + Gap) / Screen.WorldUnit;

    /// <summary>The next tile of the shared random walk whose piece may be spawned over, or null.</summary>
    /// <param name="includeTypes">The piece types that will do; null for any.</param>
    /// <param name="distance">How far the tile may lie from <paramref name="mainTile"/>; -1 for anywhere.</param>
    public GridTile? GetRandomTile(
        IReadOnlyList<int>? includeTypes = null, Cell mainTile = default, float distance = -1) =>
        Cursor.Next(includeTypes, mainTile, distance);

    /// <summary>The tiles in an order of this client's own, which leaves the shared draws alone.</summary>
    public IEnumerable<GridTile> SetRandomList() => tiles.OrderBy(_ => Stage.LocalRandom.Value());

    public void SetGridSeed(int seed)
    {
        collapse.FinishRefill();
        GridSeed = NextGridSeed = seed;
    }

    public void SetItemTypes(IEnumerable<ScriptableGridItem> itemTypes)
    {
        ItemTypes.Clear();
        ItemTypes.AddRange(itemTypes);
    }

    public void SetTheme(ScriptableTheme? theme) => View.SetTheme(theme);

    public void CreateGrid()
    {
        tiles.Clear();
        for (var i = 0; i < Width * Height; i++)
        {
            var cell = new Cell(i % Width, i / Width);
            tiles.Add(new GridTile(match, cell, View.ColorOf(cell)));
        }

        View.Lay(tiles, Width);
        Cursor.Shuffle(tiles, Stage.SharedRandom, GridSeed);
    }

    public void ShowGrid() => View.Show();

    /// <summary>Whatever its name says, the board is then seen; it only makes no entrance.</summary>
    public void HideGrid() => View.Visible = true;

    public void FillGrid() => filler.Fill();

    /// <summary>Fills the gaps with falling pieces.</summary>
    public void FillGridDrop() => collapse.Refill();

    /// <summary>Fills the gaps in a moment, or as soon as anything else needs the board.</summary>
    public void FillGridDropSoon() => collapse.RefillSoon();

    /// <summary>Reports that this client's execution has ended, and waits for the master's word to collapse.</summary>
    public void SetCollapseState() => sync.AwaitCollapse();

    public void SetCollapseStateAfter(float delay) => sync.AwaitCollapseAfter(delay);

    public void CollapseTiles() => sync.Collapse();

    /// <summary>On the master, has every client collapse without waiting for anything.</summary>
    public void CollapseTilesDelayed() => sync.SendCollapse();

    public void SyncGrid() => SyncedGrid = BoardText.Write(this);

    public void RestoreFillGrid() => BoardText.Restore(this, SyncedGrid);

    /// <summary>Makes a new piece the tile's own. The piece that lay there is the caller's to remove first.</summary>
    /// <param name="offsetY">How far above its tile the piece begins to drop.</param>
    public GridItem SpawnItem(int itemIndex, GridTile tile, float offsetY = 0) =>
        spawner.Spawn(itemIndex, tile, offsetY);

    /// <summary>Like <see cref="SpawnItem"/>, but the piece is seen only after a delay.</summary>
    public GridItem SpawnHiddenItem(int itemIndex, GridTile tile, float delay) =>
        spawner.SpawnHidden(itemIndex, tile, delay);

    /// <summary>Destroys the tile's piece, if it has one, and spawns another.</summary>
    public GridItem ReplaceItemByGridItem(int itemIndex, GridTile tile, float offsetY = 0) =>
        spawner.Replace(itemIndex, tile, offsetY);

    /// <summary>Removes a piece without scoring it. Its tile holds it until the delay has passed.</summary>
    public void DestroyItem(GridItem? item, float delay = 0) => spawner.Destroy(item, delay);

    /// <summary>Moves a piece to another tile, whose own piece is collected or destroyed.</summary>
    public void ReplaceItem(GridTile source, GridTile target, bool collectTarget) =>
        spawner.Move(source, target, collectTarget);

    public void CollectItem(GridItem? item, float delay = 0) => spawner.Collect(item, delay);

    /// <summary>Empties a tile and leaves its piece where it is on the screen.</summary>
    public void RemoveItem(Cell cell) => GetTileByGrid(cell)?.Release();

    public void RpcRemoveItem(GridItem item) => sync.SendRemoveItem(item.Tile.Cell);

    public void AddToDespawnList(GridItem item) => despawns.Add(item);

    /// <summary>Starts clearing away the pieces that last one turn.</summary>
    /// <returns>The seconds that this needs.</returns>
    public float EndOfTurnActions() => despawns.Clear();

    public void SpawnTileModifier() => match.Director.Mixer?.SpawnTileModifier();

    public void ClearGrid() => skins.Clear();

    public void FillGridWithType(int fillType) => skins.FillWithType(fillType);

    public void FillGridWithIcon(ScriptableGridItem fillIcon) => skins.FillWithIcon(fillIcon);

    /// <summary>Pattern 1 lets a black hole swallow the pieces; there is no other.</summary>
    public void GridOutro(int pattern) => skins.Outro(pattern);

    public void ResetGridOffset() => tiles.ForEach(static tile => tile.CurrentItem?.ResetOffset());

    public void DisableGrid() => tiles.ForEach(static tile => tile.Disable());

    public void EnableGrid() => tiles.ForEach(static tile => tile.Enable());

    public void ShakeBoard()
    {
        View.Shake();
        match.Services.Vibration.ShakeHaptic();
    }

    internal bool CanSpawn(int itemIndex) => spawner.CanSpawn(itemIndex);

    internal void RemoveFromDespawnList(GridItem item) => despawns.Remove(item);

    /// <summary>Catches up at once with a refill that the acting client has already seen land.</summary>
    internal void Settle() => collapse.Settle();
}
