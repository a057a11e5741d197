using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers.Encore;

/// <summary>One spotlight. For the rules it lights, leaves and changes its tile at once; its picture follows.</summary>
public sealed class EncoreSpotlight : TileModifier
{
    private readonly MatchContext match;
    private readonly SpotlightView view;

    public EncoreSpotlight(MatchContext match, IReadOnlyList<Cell> paintPattern, GridTile tile)
    {
        (this.match, PaintPattern, ParentTile) = (match, paintPattern, tile);
        tile.CurrentTileModifier = this;
        view = Add(new SpotlightView(tile));
    }

    public override IReadOnlyList<Cell> PaintPattern { get; }

    public GridTile ParentTile { get; private set; }

    public bool IsCollected { get; private set; }

    public void MoveSpotlight(GridTile tile)
    {
        Leave();
        (ParentTile, tile.CurrentTileModifier) = (tile, this);
        view.GlideTo(tile);
    }

    /// <summary>Goes out.</summary>
    public void Despawn()
    {
        Leave();
        this.DestroyAfter(view.GoOut());
    }

    /// <summary>Goes out with a flare, and tells the modifier of the piece that it lit.</summary>
    public void Collect()
    {
        if (IsCollected)
        {
            return;
        }

        IsCollected = true;
        Leave();
        this.DestroyAfter(view.Flare());
        if (ParentTile.CurrentItem is { } piece)
        {
            match.Director.Mixer?.CollectSpecialActions(piece);
        }
    }

    internal void ShowRepaint(IReadOnlyList<GridItem> painted) => view.Splash(painted);

    private void Leave()
    {
        if (ParentTile.CurrentTileModifier == this)
        {
            ParentTile.CurrentTileModifier = null;
        }
    }
}
