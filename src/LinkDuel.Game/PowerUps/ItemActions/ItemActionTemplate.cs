using System.Text.Json.Serialization;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Boosters.Billiards;

namespace LinkDuel.Game.PowerUps.ItemActions;

/// <summary>The designer's data of a special piece's behaviour.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(BilliardBallTemplate), "billiard")]
[JsonDerivedType(typeof(ChangeBonusTemplate), "change-bonus")]
[JsonDerivedType(typeof(SpawnerActionTemplate), "spawner")]
public abstract record ItemActionTemplate
{
    /// <inheritdoc cref="ItemAction.MustBeInLink"/>
    public bool MustBeInLink { get; init; }

    /// <summary>The item indexes that the action may put on the board.</summary>
    public virtual IEnumerable<int> Spawns() => [];

    /// <summary>Makes the action of one piece, which is not on the board yet.</summary>
    public abstract ItemAction Create(MatchContext match, GridItem gridItem);
}
