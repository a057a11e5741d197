using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.ItemActions;

/// <summary>The designer's data of a special piece's behaviour.</summary>
public abstract record ItemActionTemplate
{
    /// <inheritdoc cref="ItemAction.MustBeInLink"/>
    public bool MustBeInLink { get; init; }

    /// <summary>Makes the action of one piece, which is not on the board yet.</summary>
    public abstract ItemAction Create(MatchContext match, GridItem gridItem);
}
