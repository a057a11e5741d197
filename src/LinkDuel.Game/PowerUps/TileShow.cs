using LinkDuel.Game.Board;

namespace LinkDuel.Game.PowerUps;

/// <summary>Something only seen and heard, over one tile. It destroys itself when it has played.</summary>
internal abstract class TileShow : Node
{
    protected TileShow(GridTile tile) => (Tile, DrawOrder) = (tile, Layers.Tooltip);

    protected GridTile Tile { get; }

    protected sealed override void Awake()
    {
        this.ScreenPosition = Tile.ScreenPosition;
        this.Run(PlayOnce());
    }

    protected abstract IEnumerable<Wait> Play();

    private IEnumerable<Wait> PlayOnce()
    {
        yield return Wait.For(Play());
        Destroy();
    }
}
