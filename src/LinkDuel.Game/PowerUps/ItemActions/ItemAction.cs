using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.PowerUps.ItemActions;

/// <summary>The behaviour of one special piece, whose child it is. Every client calls its hooks in step.</summary>
public abstract class ItemAction(ItemActionTemplate template) : Node
{
    /// <inheritdoc cref="ItemActionTemplate.MustBeInLink"/>
    public bool MustBeInLink => template.MustBeInLink;

    /// <summary>The piece has been put on the board.</summary>
    public virtual void StartActions(GridItem gridItem)
    {
    }

    public virtual void TurnStartActions(GridItem gridItem)
    {
    }

    /// <summary>The piece is hit, and will show it after a delay. Its hit points have not been counted yet.</summary>
    public virtual void LinkExecuteActions(GridItem gridItem, float delay)
    {
    }

    /// <summary>The piece has joined or left the link.</summary>
    /// <param name="gridItem">The link's last piece; null once a removal has left fewer than two.</param>
    public virtual void LinkChangeActions(GridItem? gridItem)
    {
    }
}
