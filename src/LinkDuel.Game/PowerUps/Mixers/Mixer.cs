using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>A match modifier. Every client calls its hooks at the same points of a link, a move and a turn.</summary>
public abstract class Mixer(MatchContext match) : Node
{
    protected MatchContext Match => match;

    public virtual void StartActions()
    {
    }

    /// <summary>A turn has begun, with a new grid seed.</summary>
    public virtual void TurnStartActions()
    {
    }

    /// <summary>The turn's last link has been executed.</summary>
    public virtual void TurnEndActions()
    {
    }

    /// <summary>Control has been given back: after every link, and when a turn's clock starts.</summary>
    public virtual void ExecuteEndActions(float delay)
    {
    }

    /// <summary>A tile has joined or left the link.</summary>
    public virtual void LinkChangeActions()
    {
    }

    /// <summary>The link is about to be collected.</summary>
    public virtual void LinkExecuteActions()
    {
    }

    public virtual void SpawnTileModifier()
    {
    }

    /// <summary>All that the modifier knows between two moves and the board's pieces do not tell.</summary>
    public virtual IReadOnlyList<int> SaveState() => [];

    /// <summary>Takes over what <see cref="SaveState"/> gave, and says whether it made sense.</summary>
    public virtual bool TryRestoreState(IReadOnlyList<int> state) => true;

    /// <summary>This client has resumed the match.</summary>
    public virtual void OnRejoinActions()
    {
    }

    /// <summary>A collected piece bursts.</summary>
    public virtual void CollectSpecialActions(GridItem gridItem)
    {
    }
}
