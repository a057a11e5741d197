using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.Board.Views;

/// <summary>The waves that run over the board once play is over.</summary>
internal sealed class BoardSkins(GridManager grid) : Node
{
    private const float FillPause = 1.2f;
    private const float Stagger = 0.01f;
    private const int BlackHolePattern = 1;
    private const float SwallowSeconds = 3;

    private static readonly Vector2 BlackHolePlace = new(0, -2 * Screen.WorldUnit);

    public void Clear()
    {
        foreach (var (i, tile) in grid.TileList.Index())
        {
            tile.TakesPointer = false;
            tile.CurrentItem?.PlayAnimationDelayed(PieceStates.Outro, i * Stagger);
            tile.CurrentTileModifier?.Destroy();
        }
    }

    public void FillWithType(int type) => this.Run(Wave(tile =>
        grid.ReplaceItemByGridItem(type, tile).PlayAnimation(PieceStates.Intro)));

    public void FillWithIcon(ScriptableGridItem icon) => this.Run(Wave(tile =>
    {
        tile.CurrentItem?.Setup(icon);
        tile.CurrentItem?.Selectable = true;
        tile.CurrentItem?.PlayAnimation(PieceStates.Bounce);
    }));

    public void Outro(int pattern)
    {
        if (pattern != BlackHolePattern)
        {
            return;
        }

        var hole = Add(new Image("shows/black-hole", 120) { Position = BlackHolePlace });
        hole.DrawOrder = Connector.SortOrder;
        hole.RotateTo(-360, 1).Loop();
        var whirl = Add(new Node { Position = BlackHolePlace });
        whirl.RotateTo(-720, SwallowSeconds, Ease.InSine);
        whirl.ScaleTo(0, SwallowSeconds, Ease.InSine);
        foreach (var piece in grid.Pieces)
        {
            piece.Reparent(whirl);
        }
    }

    private IEnumerable<Wait> Wave(Action<GridTile> change)
    {
        yield return Wait.Seconds(FillPause);
        foreach (var tile in grid.TileList)
        {
            yield return Wait.Seconds(Stagger);
            change(tile);
        }
    }
}
