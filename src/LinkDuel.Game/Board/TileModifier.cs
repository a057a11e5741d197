namespace LinkDuel.Game.Board;

/// <summary>Something that lies on a tile rather than on its piece. Whoever placed it calls its hooks.</summary>
public class TileModifier : Node
{
    /// <summary>The cells around the tile that a link over it will repaint, for the tooltip to mark.</summary>
    public virtual IReadOnlyList<Cell> PaintPattern => [];

    public virtual void StartActions()
    {
    }

    public virtual void TurnStartActions() => Log.LogDebug("TurnStartActions::BASE");

    public virtual void LinkChangeActions()
    {
    }

    public virtual void LinkExecuteActions()
    {
    }
}
