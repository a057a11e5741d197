using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board;

/// <summary>
/// One cell of the board. Its touch area is a circle, so that a diagonal drag passes between its neighbours;
/// <see cref="Control.TakesPointer"/> switches it.
/// </summary>
public sealed class GridTile : Control
{
    private const float TouchRadius = 14;

    private readonly MatchContext match;

    public GridTile(MatchContext match, Cell cell, Color color)
    {
        (this.match, Cell, Name) = (match, cell, $"Item_{cell.Y},{cell.X}");
        Size = new Vector2(match.Grid.CellSize);
        View = Add(new TileView(Size.X, color));
        TileSpecial = Add(new Node());
        Connector = Add(new Connector());
    }

    public Cell Cell { get; }

    public TileView View { get; }

    /// <summary>Holds what is drawn on the tile but under its piece.</summary>
    public Node TileSpecial { get; }

    public Connector Connector { get; }

    public GridItem? CurrentItem
    {
        get => field.OrNull();
        private set;
    }

    public GridItem? PreviousItem
    {
        get => field.OrNull();
        private set;
    }

    public TileModifier? CurrentTileModifier
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Scales the touch area.</summary>
    public float ClickSize { get; set; } = 1;

    public GridTile? ConnectRight => Neighbor((1, 0));

    public GridTile? ConnectLeft => Neighbor((-1, 0));

    public GridTile? ConnectUp => Neighbor((0, -1));

    public GridTile? ConnectDown => Neighbor((0, 1));

    /// <summary>The tile a step away, or null off the board.</summary>
    public GridTile? Neighbor(Cell step) => match.Grid.GetTileByGrid(Cell + step);

    /// <summary>Changes what the tile holds for the rules, without moving anything on the screen.</summary>
    public void SetCurrentItem(GridItem? item)
    {
        (PreviousItem, CurrentItem) = (CurrentItem, item);
        item?.Tile = this;
    }

    /// <summary>Makes a piece this tile's own, and puts it at its centre.</summary>
    public void Place(GridItem item)
    {
        SetCurrentItem(item);
        Add(item).ResetOffset();
    }

    /// <summary>Lets go of the piece, if there is one, and leaves it where it is on the screen.</summary>
    public void Release()
    {
        if (CurrentItem is not null)
        {
            SetCurrentItem(null);
        }
    }

    /// <summary>Takes no more touches, and dims the piece.</summary>
    public void Disable()
    {
        TakesPointer = false;
        CurrentItem?.Selectable = false;
    }

    public void Enable()
    {
        TakesPointer = true;
        CurrentItem?.Selectable |= !match.Guidance.IsForceLinking;
    }

    public void SetFrame(bool shown, Color color) => View.SetFrame(shown, color);

    public void Glow(Color color, float delay) => View.Glow(color, delay);

    /// <summary>The touch of a finger or of the bot: fires the armed perk here, or works on the link.</summary>
    public void Select(bool isAIMove) => match.Controller.Touch.Select(this, isAIMove);

    protected override bool Contains(Vector2 local) => local.Length() <= TouchRadius * ClickSize;

    protected override void OnPress(Vector2 point) => Select(isAIMove: false);

    protected override void OnPointerEnter()
    {
        if (Stage.Input.Pointer.IsHeld)
        {
            Select(isAIMove: false);
        }
    }
}
