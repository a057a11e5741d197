/*
 * Runs over the grid's tiles in list order, with a small stagger that makes each change look like
 * a wave. Clear delays each piece's animation by its index, while the two fills share Wave, which
 * waits and then changes one tile at a time.
 */
using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.Board.Views;

/// <summary>The waves that run over the board once play is over.</summary>
internal sealed class BoardSkins(GridManager grid) : Node
{
    private const float FillPause = 1.2f;
    private const float Stagger = 0.01f;
    private const int BlackHolePattern = 1;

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
        if (pattern == BlackHolePattern)
        {
            // The pieces are copied into a new list, so the hole keeps this set even if the grid
            // changes.
            Add(new BlackHole([.. grid.Pieces]));
        }
    }

    private IEnumerable<Wait> Wave(Action<GridTile> change)
    {
        yield return Wait.Seconds(FillPause);
        foreach (var tile in grid.TileList)
        {
            // With 49 tiles the last change comes after about 1.2 + 0.49 seconds.
            yield return Wait.Seconds(Stagger);
            change(tile);
        }
    }
}
